using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Links;

public sealed partial class NotificationView
{
    private const float MaxWidth = 440;
    private const float Margin = 12;

    // Where the notice waits before it drops in: above the window, whatever its height.
    private const float StartAbove = -240;

    /// <summary>
    /// A card along the top edge with a bell and the text: over the middle of the header when wide, under the header
    /// when tall, where the header has no room to spare beside the balances. Only the card is solid: the rest of the
    /// window stays the player's.
    /// </summary>
    public static ViewTemplate<NotificationView> Template(Orientation orientation) => Build<NotificationView>(view =>
    {
        var root = new Element("Notification") { Layer = Layers.PushNotice };
        root.Stretch();
        root.Add(view.canvasGroup = new CanvasGroup { BlocksInput = false });

        var card = new Panel("Card")
        {
            Fill = Theme.Raised,
            Border = Theme.Line,
            BorderWidth = 1,
            CornerRadius = Theme.CardRadius,
            FitHeight = true,
            Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(16, 14, 18, 14), ChildAlignment = Alignment.MiddleLeft },
        };
        card.Add(new IconImage(Icon.Bell, 22, Theme.Accent));
        card.Add(view.messageLabel = new Label("", TextStyles.Body) { RichText = false, FlexibleWidth = 1 });

        // The drop holds the card a margin below the top edge (or the header); the transitions move the drop.
        var top = orientation == Orientation.Portrait ? Hub.HubFrame.HeaderHeight(orientation) + 8 : Margin;
        // Tall, the card spans the window, so that no control under the header peeks out beside it.
        var drop = new Drop(orientation == Orientation.Portrait ? float.MaxValue : MaxWidth) { FitHeight = true, Layout = new LinearLayout(1) { Padding = new Padding(0, top, 0, 0), ChildForceExpandWidth = true } };
        drop.AnchorMin = drop.AnchorMax = drop.Pivot = new Vector2(0.5f, 0);
        drop.Position = new Vector2(0, StartAbove);
        drop.Add(card);
        root.Add(view.content = drop);
        return root;
    });

    /// <summary>Follows the window's width, with a margin each side on a narrow one.</summary>
    private sealed class Drop(float maxWidth) : Element(nameof(Drop))
    {
        protected override void OnPlaced(int axis)
        {
            if (axis == 0 && ParentElement is { } window)
                Width = Math.Min(maxWidth, window.Bounds.Width - 2 * Margin);
        }
    }
}
