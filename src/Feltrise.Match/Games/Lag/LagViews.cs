using Feltrise.Match.Views;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Match.Games.Lag;

/// <summary>The lag's own records: its rules, shown before the shot, and the winner's question.</summary>
public static class LagViews
{
    /// <summary>Keep the break (the accent) or pass it; Escape passes.</summary>
    public static DialogTerms DecisionTerms { get; } =
        new("In Game/Lag/Decision/Title", "In Game/Lag/Decision/Text", ["In Game/Lag/Keep", "In Game/Lag/Pass"]);

    public static StandardViewController Rules { get; } = new()
    {
        Name = "LaggingRules",
        viewTemplate = StandardView.RulesTemplate("In Game/Lag/Rules/Title", "In Game/Lag/Rules/Text"),
    };

    public static Dialog2ViewController Decision { get; } = DecisionRecord();

    public static IMatchRecord[] All => [Rules, Decision];

    private static Dialog2ViewController DecisionRecord()
    {
        var record = new Dialog2ViewController { Name = "TurnDecision" };
        record.viewTemplate = CustomDialogTemplates.Two(record, DecisionTerms);
        return record;
    }
}
