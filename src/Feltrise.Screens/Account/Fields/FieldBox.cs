using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// How a form shows one field: its caption above, the control, and below it the reason the field is refused. A
/// validator paints it: the control's frame takes the state's colour, and the reason line shows only while the field
/// is invalid, so a form says which field is wrong and why.
/// </summary>
public sealed class FieldBox : Column, IFieldGraphic
{
    private readonly SKPaint ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
    private SKColor color = SKColors.Transparent;

    public FieldBox(string caption, Element control) : base(spacing: 6, name: nameof(FieldBox))
    {
        if (caption.Length > 0)
            Add(CaptionLabel = new Label(caption, TextStyles.Label) { Wrap = false, Overflow = Feltrise.Engine.Text.TextOverflow.Shrink, MinFontSize = 11 });
        Add(Control = control);
        Add(ReasonLabel = new Label("", TextStyles.Caption with { Color = Theme.Danger }) { Wrap = true, RichText = false });
        ReasonLabel.SetActive(false);
    }

    public Label? CaptionLabel { get; }
    public Element Control { get; }
    public Label ReasonLabel { get; }

    /// <summary>The colour of the control's frame now; transparent leaves the control's own.</summary>
    public SKColor Color => color;

    public void Show(SKColor frameColor, string reason)
    {
        color = frameColor;
        ReasonLabel.Text = reason;
        ReasonLabel.SetActive(reason.Length > 0);
        Invalidate();
    }

    protected override void OnDrawOver(DrawContext context)
    {
        if (color.Alpha == 0)
            return;
        ring.Color = context.Fade(color);
        var edge = Control.Bounds;
        edge.Inflate(-0.75f, -0.75f);
        context.Canvas.DrawRoundRect(edge, Theme.ControlRadius, Theme.ControlRadius, ring);
    }

    protected override void OnDestroyed() => ring.Dispose();
}
