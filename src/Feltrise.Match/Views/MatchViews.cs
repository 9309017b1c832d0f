using Feltrise.Shell.Dialogs;

namespace Feltrise.Match.Views;

/// <summary>The match's records that every match scene shares: the message queue and the question before leaving.</summary>
public static class MatchViews
{
    public static DialogTerms LeaveTerms { get; } =
        new("In Game/Leave/Title", "In Game/Leave/Text", ["In Game/Leave/Confirm", "In Game/Leave/Stay"]);

    public static MessageViewController Messages { get; } = new() { Name = "Messages", viewTemplate = MessageView.Template() };

    /// <summary>Leave (the accent) or stay; Escape stays.</summary>
    public static Dialog2ViewController Leave { get; } = LeaveRecord();

    /// <summary>Everything a match scene resets when it goes.</summary>
    public static IMatchRecord[] All => [Messages, Leave];

    private static Dialog2ViewController LeaveRecord()
    {
        var record = new Dialog2ViewController { Name = "Leave" };
        record.viewTemplate = CustomDialogTemplates.Two(record, LeaveTerms);
        return record;
    }
}
