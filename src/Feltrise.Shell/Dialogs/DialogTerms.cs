namespace Feltrise.Shell.Dialogs;

/// <summary>What a dialog template says: the terms of its title, its text and its answers.</summary>
public sealed record DialogTerms(string Title, string Text, IReadOnlyList<string> Options)
{
    /// <summary>The retry dialog after a connection failure.</summary>
    public static DialogTerms Connection { get; } = new("Dialog/Connection/Title", "Dialog/Connection/Text", ["Common/Label/Retry"]);

    /// <summary>A plain question.</summary>
    public static DialogTerms Confirm { get; } = new("Dialog/Confirm/Title", "Dialog/Confirm/Text", ["Common/Label/Yes", "Common/Label/No"]);

    public string Option(int index) => index < Options.Count ? Options[index] : "Common/Label/OK";
}
