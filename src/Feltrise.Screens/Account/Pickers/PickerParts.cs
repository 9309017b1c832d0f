using System.Numerics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>What the pickers' frames share: the title with its close button, and the sheet rising from the bottom.</summary>
public static class PickerParts
{
    /// <summary>The picker's title, with the close button that Escape also stands for.</summary>
    public static Row Header(string title, Action onClose)
    {
        var header = new Row(spacing: 12, name: "Header");
        header.Add(new Label(title, TextStyles.Heading) { FlexibleWidth = 1, Wrap = true, Overflow = TextOverflow.Ellipsis });
        header.Add(new IconButton(Icon.Close, onClose, size: 36, tint: Theme.MutedText));
        return header;
    }

    /// <summary>
    /// A card standing on the bottom edge, full width in portrait and a centred column in landscape, inside
    /// <paramref name="content"/>: the whole window, so that moving it one height down hides the card.
    /// </summary>
    public static Card BottomSheet(Orientation orientation, out Element content)
    {
        content = new Element("Content");
        content.Stretch();
        var portrait = orientation == Orientation.Portrait;
        // In portrait the lower corners sit below the window's edge, so only the upper ones show round.
        var below = portrait ? Theme.CardRadius : -Theme.Gutter;
        var card = new Card(spacing: 16, padding: new Padding(20, 20, 20, 20 + Math.Max(0, below)))
        {
            FitHeight = true,
            AnchorMin = new Vector2(portrait ? 0 : 0.5f, 1),
            AnchorMax = new Vector2(portrait ? 1 : 0.5f, 1),
            Pivot = new Vector2(0.5f, 1),
            Position = new Vector2(0, below),
            Width = portrait ? 0 : 460,
        };
        content.Add(card);
        return card;
    }
}
