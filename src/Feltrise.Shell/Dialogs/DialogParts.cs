using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;

namespace Feltrise.Shell.Dialogs;

/// <summary>What the dialogs' sheets hold beside their title: the text and the row of answers.</summary>
public static class DialogParts
{
    /// <summary>A text for the player as it stands (a server's message, a typed value): no tags are read.</summary>
    public static Label Text(string text = "") => new(text, TextStyles.Body with { Color = Theme.MutedText, LineSpacing = 1.1f })
    {
        RichText = false,
    };

    /// <summary>
    /// Answers side by side, sharing the width, read left to right with the accent last; more than two stack with
    /// the accent on top.
    /// </summary>
    public static Element Answers(PrimaryButton accent, params Button[] others)
    {
        if (others.Length > 1)
        {
            var column = new Column(spacing: 12, name: "Answers") { accent };
            foreach (var other in others)
                column.Add(other);
            return column;
        }
        var row = new Row(spacing: 12, name: "Answers") { ChildForceExpandWidth = true };
        foreach (var button in others.Append<Button>(accent))
        {
            button.PreferredWidth = 0;
            button.FlexibleWidth = 1;
            row.Add(button);
        }
        return row;
    }

    /// <summary>The card of a sheet: what a dialog's entry scales.</summary>
    public static Element Frame(this Sheet sheet) => sheet.Content.ParentElement!;
}
