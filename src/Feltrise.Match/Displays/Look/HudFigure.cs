using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Displays;

/// <summary>A figure of the head-up display on its own card: the caption over a large number (the clock, the score).</summary>
public sealed class HudFigure : Panel
{
    public HudFigure(string caption, SKColor? color = null) : base(nameof(HudFigure))
    {
        Fill = Theme.Surface;
        Border = Theme.Line;
        BorderWidth = 1.5f;
        CornerRadius = Theme.CardRadius;
        Layout = new LinearLayout(1) { Padding = new Padding(18, 10), Spacing = 2, ChildAlignment = Alignment.MiddleCenter };
        Add(Caption = new Label(caption, TextStyles.Caption) { Wrap = false, Overflow = TextOverflow.Shrink, Alignment = Alignment.MiddleCenter });
        Add(Value = new Label("", new TextStyle(Theme.TextSize.Title, FontWeight.Bold, color ?? Theme.Text))
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = Theme.TextSize.Body,
            Alignment = Alignment.MiddleCenter,
        });
    }

    public Label Caption { get; }
    public Label Value { get; }
}
