using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// The surface that an entry, a form or a summary sits on: the card colour, a line border and large rounded corners.
/// Its children stack in a column with the theme's gutter around them.
/// </summary>
public class Card : Panel
{
    public Card(float spacing = 12, Padding? padding = null) : base(nameof(Card))
    {
        Fill = Theme.Surface;
        Border = Theme.Line;
        BorderWidth = 1;
        CornerRadius = Theme.CardRadius;
        Column = new LinearLayout(1)
        {
            Spacing = spacing,
            Padding = padding ?? new Padding(Theme.Gutter),
            ChildForceExpandWidth = true,
        };
        Layout = Column;
    }

    public LinearLayout Column { get; }
}
