/*
 * Builds a clickable line of the side menu in its constructor alone: the base button takes the
 * action, and a row layout puts an icon before a label whose text is looked up from the term.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Hub;

/// <summary>One line of the menu: an icon and a name, left-aligned, the whole line clickable.</summary>
public sealed class MenuEntry : Button
{
    public MenuEntry(int icon, string term, Action onClick, SKColor? ink = null) : base(onClick, nameof(MenuEntry))
    {
        var colour = ink ?? Theme.Text;
        Colors = ButtonColors.Ghost;
        CornerRadius = Theme.ControlRadius;
        MinHeight = 48;
        Layout = new LinearLayout(0) { Spacing = 14, Padding = new Padding(14, 0), ChildAlignment = Alignment.MiddleLeft };
        // Without an ink the icon is muted while the name keeps the full text colour; a given ink
        // colours both.
        Add(new IconImage(icon, 22, ink ?? Theme.MutedText));
        Add(new Label(Texts.Get(term), TextStyles.Body with { Weight = FontWeight.Medium, Color = colour })
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 12,
            FlexibleWidth = 1,
        });
    }
}
