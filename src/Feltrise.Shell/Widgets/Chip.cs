using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A short fact in a card's corner, such as the players a room takes (<c>2&lt;sprite=3&gt;</c>): muted text with its
/// icon, bare or on a raised pill.
/// </summary>
public class Chip : Panel
{
    public Chip(string text, bool filled = false) : base(nameof(Chip))
    {
        if (filled)
            Fill = Theme.Raised;
        CornerRadius = 14;
        Layout = new LinearLayout(0)
        {
            Padding = filled ? new Padding(12, 4) : new Padding(0),
            ChildAlignment = Alignment.MiddleCenter,
        };
        Add(TextLabel = new Label(text, TextStyles.Secondary with { Weight = FontWeight.Medium }) { Wrap = false });
    }

    public Label TextLabel { get; }
}
