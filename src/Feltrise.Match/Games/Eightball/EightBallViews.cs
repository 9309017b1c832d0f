using Feltrise.Match.Views;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Match.Games.Eightball;

/// <summary>The 8-ball scene's own panels and dialogs; their options are the mode's actions, in the order it gives.</summary>
public static class EightBallViews
{
    public static StandardViewController WaitingForRival { get; } =
        new() { Name = "WaitingForRival", viewTemplate = StandardView.Template("In Game/Info/WaitingRival") };

    /// <summary>Nobody came: the one option goes back to the lobby.</summary>
    public static Dialog1ViewController Timeout { get; } = One("Timeout", new("In Game/Timeout/Title", "In Game/Timeout/Text", ["In Game/Timeout/Back"]));

    /// <summary>The eight went down on a legal break: re-rack and break, or spot the eight and shoot again.</summary>
    public static Dialog2ViewController BreakshotBlackball { get; } = Two("BreakshotBlackball",
        new("In Game/Break Eight/Title", "In Game/Break Eight/Text", ["In Game/Break Eight/Rerack", "In Game/Break Eight/Spot"]));

    /// <summary>The rival fouled the break: re-rack and break, re-rack and let the rival break, or play on.</summary>
    public static Dialog3ViewController BreakshotRivalFault { get; } = Three("BreakshotRivalFault",
        new("In Game/Break Foul/Title", "In Game/Break Foul/Text", ["In Game/Break Foul/Rerack", "In Game/Break Foul/Pass", "In Game/Break Foul/Accept"]));

    /// <summary>Leave (the accent), which loses the match, or stay.</summary>
    public static Dialog2ViewController Leave { get; } =
        Two("LeaveMatch", new("In Game/Leave Match/Title", "In Game/Leave Match/Text", ["In Game/Leave/Confirm", "In Game/Leave/Stay"]));

    /// <summary>Everything the scene resets when it goes, with the messages the match scenes share.</summary>
    public static IMatchRecord[] All => [MatchViews.Messages, WaitingForRival, Timeout, BreakshotBlackball, BreakshotRivalFault, Leave];

    private static Dialog1ViewController One(string name, DialogTerms terms)
    {
        var record = new Dialog1ViewController { Name = name };
        record.viewTemplate = CustomDialogTemplates.One(record, terms);
        return record;
    }

    private static Dialog2ViewController Two(string name, DialogTerms terms)
    {
        var record = new Dialog2ViewController { Name = name };
        record.viewTemplate = CustomDialogTemplates.Two(record, terms);
        return record;
    }

    private static Dialog3ViewController Three(string name, DialogTerms terms)
    {
        var record = new Dialog3ViewController { Name = name };
        record.viewTemplate = CustomDialogTemplates.Three(record, terms);
        return record;
    }
}
