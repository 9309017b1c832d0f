using Feltrise.Match.Views;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Match.Games.Spectator;

/// <summary>The spectator scene's own panels: the wait for the match to start, and the end with the way back.</summary>
public static class SpectatorViews
{
    public static DialogTerms GameOverTerms { get; } =
        new("In Game/Spectator/Over/Title", "In Game/Spectator/Over/Text", ["In Game/Spectator/Over/Back"]);

    public static StandardViewController Waiting { get; } =
        new() { Name = "SpectatorWaiting", viewTemplate = StandardView.Template("In Game/Spectator/Waiting") };

    public static Dialog1ViewController GameOver { get; } = GameOverRecord();

    public static IMatchRecord[] All => [MatchViews.Messages, Waiting, GameOver];

    private static Dialog1ViewController GameOverRecord()
    {
        var record = new Dialog1ViewController { Name = "SpectatorGameOver" };
        record.viewTemplate = CustomDialogTemplates.One(record, GameOverTerms);
        return record;
    }
}
