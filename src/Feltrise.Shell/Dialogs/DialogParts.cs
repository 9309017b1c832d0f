using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Dialogs;

/// <summary>The texts and buttons dialogs are made of, in the theme's styles. Texts are given as terms.</summary>
public static class DialogParts
{
    private const float ButtonHeight = 48;

    public static Label Title(string term) => new(Texts.Get(term), new TextStyle(Theme.TextSize.Heading, FontWeight.SemiBold, Theme.Text))
    {
        Alignment = Alignment.UpperCenter,
    };

    /// <summary>A text for the player as it stands (a server's message, a typed value): no tags are read.</summary>
    public static Label Body(string text = "", bool muted = false) =>
        new(text, new TextStyle(Theme.TextSize.Body, FontWeight.Regular, muted ? Theme.MutedText : Theme.Text) { LineSpacing = 1.1f })
        {
            Alignment = Alignment.UpperCenter,
            RichText = false,
        };

    /// <summary>The card's one accent button.</summary>
    public static Button Primary(string term, Action onClick) => Sized(
        new Button(Texts.Get(term), onClick, new TextStyle(Theme.TextSize.Body, FontWeight.SemiBold, Theme.OnAccent))
        {
            Colors = StateColors.From(Theme.Accent),
            FocusColor = Theme.Text,
        });

    public static Button Secondary(string term, Action onClick) => Sized(
        new Button(Texts.Get(term), onClick, new TextStyle(Theme.TextSize.Body, FontWeight.SemiBold, Theme.Text))
        {
            Colors = StateColors.From(Theme.Raised),
            Border = Theme.Line,
        });

    /// <summary>Buttons side by side, sharing the width equally; more than two stack, the first on top.</summary>
    public static Element Buttons(params Button[] buttons)
    {
        if (buttons.Length > 2)
        {
            var column = new Column(spacing: 12, name: "Buttons");
            foreach (var button in buttons)
                column.Add(button);
            return column;
        }
        var row = new Row(spacing: 12, name: "Buttons") { ChildForceExpandWidth = true };
        // Read left to right, the way out comes first and the accent last.
        for (var i = buttons.Length - 1; i >= 0; i--)
            row.Add(buttons[i]);
        return row;
    }

    private static Button Sized(Button button)
    {
        button.MinHeight = ButtonHeight;
        button.CornerRadius = Theme.ControlRadius;
        return button;
    }
}
