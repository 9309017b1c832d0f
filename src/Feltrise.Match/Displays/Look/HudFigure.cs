using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;

namespace Feltrise.Match.Displays;

/// <summary>
/// A figure of the head-up display on its own card: the caption with a large number (the clock, the score), the
/// caption over the number, or, in a low strip, beside it.
/// </summary>
public sealed class HudFigure : Panel
{
    private readonly LinearLayout stacked = new(1) { Padding = new Padding(18, 10), Spacing = 2, ChildAlignment = Alignment.MiddleCenter };
    private readonly LinearLayout inline = new(0) { Padding = new Padding(16, 6), Spacing = 12, ChildAlignment = Alignment.MiddleCenter };

    public HudFigure(string caption) : base(nameof(HudFigure))
    {
        Fill = Theme.Surface;
        Border = Theme.Line;
        BorderWidth = 1.5f;
        CornerRadius = Theme.CardRadius;
        Layout = stacked;
        // The number changes once a second at most: the card is copied from its picture in between.
        CachesDrawing = true;
        Add(Caption = new Label(caption, TextStyles.Caption) { Wrap = false, Overflow = TextOverflow.Shrink, Alignment = Alignment.MiddleCenter });
        Add(Value = new Label("", new TextStyle(Theme.TextSize.Title, FontWeight.Bold, Theme.Text))
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = Theme.TextSize.Body,
            Alignment = Alignment.MiddleCenter,
        });
    }

    public Label Caption { get; }
    public Label Value { get; }

    /// <summary>The caption beside the number rather than over it.</summary>
    public bool Inline
    {
        get => Layout == inline;
        set
        {
            if (Inline == value)
                return;
            Layout = value ? inline : stacked;
            Value.FontSize = value ? Theme.TextSize.Heading : Theme.TextSize.Title;
        }
    }
}
