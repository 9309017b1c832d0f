/*
 * Builds the text styles, labels, buttons, fields and panels that a page is made of, so that sizes
 * and colours are set in one place. The renderer and the drop-down list ask it for each piece and
 * add their own behaviour afterwards. It keeps nothing but the theme: each call or property read
 * creates a new object, which the caller may change without touching another.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Web.Pages;

/// <summary>The page's text styles and styled controls, all from the caller's theme.</summary>
internal sealed class PageLook(WebPageTheme theme)
{
    public WebPageTheme Theme => theme;

    public TextStyle Body => new(16, FontWeight.Regular, theme.Text) { LineSpacing = 1.3f };

    /// <summary>
    /// Levels 4 to 6 share the last style, which is as large as body text and stands out by weight
    /// alone.
    /// </summary>
    public TextStyle Heading(int level) => level switch
    {
        1 => new TextStyle(28, FontWeight.Bold, theme.Text) { LineSpacing = 1.15f },
        2 => new TextStyle(20, FontWeight.Bold, theme.Text) { LineSpacing = 1.2f },
        3 => new TextStyle(18, FontWeight.SemiBold, theme.Text) { LineSpacing = 1.2f },
        _ => new TextStyle(16, FontWeight.SemiBold, theme.Text) { LineSpacing = 1.2f },
    };

    public TextStyle Marker => new(16, FontWeight.SemiBold, theme.Muted) { LineSpacing = 1.3f };

    public Label Paragraph(RichText text, TextStyle style)
    {
        var label = new Label(style: style) { LinkColor = theme.Link, MinWidth = 0 };
        label.SetShown(text);
        return label;
    }

    public Button Button(string text, bool primary, Action? onClick)
    {
        var button = new Button(text, onClick, new TextStyle(16, FontWeight.SemiBold, primary ? theme.OnAccent : theme.Text))
        {
            Colors = StateColors.From(primary ? theme.Accent : theme.Raised),
            FocusColor = theme.Accent,
            MinHeight = 44,
        };
        // Linear casts the button's layout, which works here because the button was made by the
        // text constructor; another layout type would throw.
        button.Linear().Padding = new Padding(20, 10);
        // A page's text is shown as written, never read for tags.
        button.TextLabel!.RichText = false;
        return button;
    }

    public TextInput Field() => new()
    {
        Style = new TextStyle(16, FontWeight.Regular, theme.Text),
        PlaceholderColor = theme.Muted,
        Fill = theme.Surface,
        Border = theme.Line,
        HoverBorder = StateColors.Mix(theme.Line, theme.Text, 0.2f),
        FocusBorder = theme.Accent,
        SelectionColor = theme.Accent.WithAlpha(0x59),
        MinHeight = 44,
        PreferredHeight = 44,
    };

    public Panel Rule() => new("Rule") { Fill = theme.Line, MinHeight = 1, PreferredHeight = 1 };

    public Panel Stripe(SKColor fill) => new("Row") { Fill = fill, CornerRadius = 8 };
}

/// <summary>
/// Gives typed access to a button's layout, for changing padding or alignment after construction.
/// It throws InvalidCastException for a button whose layout is of another type, and returns null
/// typed as non-null for one without a layout.
/// </summary>
internal static class ButtonLayoutExtensions
{
    /// <summary>The row layout that the text constructor gives a button.</summary>
    public static LinearLayout Linear(this Button button) => (LinearLayout)button.Layout!;
}
