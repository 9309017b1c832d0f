using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Quillon.Toolkits.Stagework;
using SkiaSharp;

namespace Feltrise.Match.Views;

public sealed partial class MessageView
{
    private static readonly SKColor Shade = Theme.Background.WithAlpha(0xD0);

    /// <summary>
    /// A dark pill across the upper part of the table, sized for the window's shape when it appears. It never takes
    /// a pointer, so the player can aim and strike while a message plays.
    /// </summary>
    public static ViewTemplate<MessageView> Template() => Build<MessageView>(view =>
    {
        var portrait = UiRoot.IsPortrait;
        var root = new Element(nameof(MessageView)) { Layer = Layers.Screens };
        root.Stretch();
        root.Add(view.canvasGroup = new CanvasGroup { Alpha = 0, BlocksInput = false });
        var pill = new Pill
        {
            Fill = Shade,
            Border = Theme.Line,
            BorderWidth = 1,
            CornerRadius = 24,
            FitWidth = true,
            FitHeight = true,
            Layout = new LinearLayout(0) { Padding = new Padding(28, 12), ChildAlignment = Alignment.MiddleCenter },
        };
        pill.BlocksPointer = false;
        pill.Pin(0.5f, portrait ? 0.3f : 0.26f);
        pill.Add(view.label = new Label("", TextStyles.Heading with { Size = portrait ? Theme.TextSize.Heading : Theme.TextSize.Title })
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = Theme.TextSize.Small,
            Alignment = Alignment.MiddleCenter,
        });
        root.Add(pill);
        return root;
    });

    /// <summary>As wide as its text, but never wider than the window allows; a longer text shrinks instead.</summary>
    private sealed class Pill() : Panel(nameof(Pill))
    {
        public override float GetPreferredSize(int axis)
        {
            var preferred = base.GetPreferredSize(axis);
            return axis == 0 && ParentElement is { } parent ? Math.Min(preferred, parent.Bounds.Width - 2 * Theme.Gutter) : preferred;
        }
    }
}
