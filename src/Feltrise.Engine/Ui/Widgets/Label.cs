using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// A text in a box: rich-text tags (colour, bold, links, sprites from <see cref="Sprites"/>), wrapping, alignment in
/// both axes, and what to do when it does not fit. Its preferred width is the unwrapped text's, its preferred height
/// that of the text wrapped at the laid-out width. Layouts are kept until the text, style or box changes.
/// </summary>
public partial class Label : Element, ICharacterTarget
{
    private string text;
    private TextStyle style;
    private bool richText = true;
    private bool wrap = true;
    private TextOverflow overflow;
    private float minFontSize = 10;
    private Alignment alignment = Alignment.UpperLeft;
    private SpriteSheet? sprites = SpriteSheet.Icons;
    private RichText? parsed;
    private RichText? built;

    public Label(string text = "", TextStyle? style = null, string? name = null) : base(name)
    {
        this.text = text;
        this.style = style ?? new TextStyle();
        OnTextChanged();
    }

    public string Text { get => text; set { if (text != value || built is not null) { text = value; built = null; OnTextChanged(); } } }

    /// <summary>
    /// Shows a text whose looks were built in code, span by span: nothing in it is read as a tag, so text from
    /// outside (a web page) keeps its angle brackets. <see cref="Text"/> then holds its characters.
    /// </summary>
    public void SetShown(RichText shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        text = shown.Text;
        built = shown;
        OnTextChanged();
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            if (style == value)
                return;
            // A new colour alone needs no new layout: the colour is given at drawing time.
            var colourOnly = value with { Color = style.Color } == style;
            style = value;
            if (colourOnly)
                Repaint();
            else
                Changed();
        }
    }

    public SKColor Color { get => style.Color; set => Style = style with { Color = value }; }
    public float FontSize { get => style.Size; set => Style = style with { Size = value }; }
    public FontWeight Weight { get => style.Weight; set => Style = style with { Weight = value }; }

    /// <summary>Reads tags; off shows the text exactly as written (player names, typed text).</summary>
    public bool RichText { get => richText; set { if (richText != value) { richText = value; OnTextChanged(); } } }

    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; Changed(); } } }
    public TextOverflow Overflow { get => overflow; set { if (overflow != value) { overflow = value; Changed(); } } }

    /// <summary>The smallest size <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize { get => minFontSize; set { if (minFontSize != value) { minFontSize = value; Changed(); } } }

    /// <summary>Where the text sits in the box, both ways.</summary>
    public Alignment Alignment { get => alignment; set { if (alignment != value) { alignment = value; Changed(); } } }

    /// <summary>The sheet that <c>&lt;sprite=N&gt;</c> picks from: icons unless the label shows flags.</summary>
    public SpriteSheet? Sprites { get => sprites; set { if (sprites != value) { sprites = value; Changed(); } } }

    /// <summary>The text as shown, tags read.</summary>
    public RichText Shown => parsed ??= built ?? (richText ? Feltrise.Engine.Text.RichText.Parse(text) : Feltrise.Engine.Text.RichText.Plain(text));

    /// <summary>The layout as drawn in the current box, and the canvas point of its top-left corner.</summary>
    public TextLayout CurrentLayout => FittedLayout();

    public Vector2 TextOrigin
    {
        get
        {
            var layout = FittedLayout();
            var y = Bounds.Top + (Bounds.Height - layout.Height) * alignment.Fraction(1);
            return new Vector2(Bounds.Left, y);
        }
    }

    private void OnTextChanged()
    {
        parsed = null;
        UpdateLinkHandler();
        Changed();
    }

    private void Changed()
    {
        DropLayouts();
        Invalidate();
    }

    protected override float MeasurePreferred(int axis) =>
        axis == 0 ? MathF.Ceiling(NaturalLayout().Width) : WrappedLayout(Bounds.Width).Height;

    protected override float MeasureMin(int axis)
    {
        if (overflow != TextOverflow.Overflow)
            return axis == 0 ? 0 : LineHeightAt(overflow == TextOverflow.Shrink ? minFontSize : style.Size);
        return axis == 0 ? (wrap ? 0 : MeasurePreferred(0)) : MeasurePreferred(1);
    }

    /// <summary>A text wider or taller than the box spills past it, on either side as the alignment puts it.</summary>
    protected override SKRect PaintReach
    {
        get
        {
            var layout = FittedLayout();
            var reach = Bounds;
            var wider = MathF.Max(0, layout.Width - Bounds.Width);
            reach.Inflate(wider, 0);
            var top = TextOrigin.Y;
            return SKRect.Union(reach, new SKRect(reach.Left, top, reach.Right, top + layout.Height));
        }
    }

    protected override void OnDraw(DrawContext context)
    {
        var layout = FittedLayout();
        var origin = TextOrigin;
        drawOptions.Alpha = context.Alpha;
        drawOptions.Color = style.Color;
        drawOptions.Density = UiRoot.Density;
        drawOptions.HoveredLink = HoveredLink;
        drawOptions.LinkColor = LinkColor;
        drawOptions.HoveredLinkColor = HoveredLinkColor ?? Lighten(LinkColor ?? style.Color);
        drawOptions.Characters = poses.Count > 0 ? poses : null;
        layout.Draw(context.Canvas, origin.X, origin.Y, drawOptions);
    }

    private static SKColor Lighten(SKColor color) =>
        new((byte)(color.Red + (255 - color.Red) / 2), (byte)(color.Green + (255 - color.Green) / 2),
            (byte)(color.Blue + (255 - color.Blue) / 2), color.Alpha);

    protected override void OnDestroyed()
    {
        DropLayouts();
        base.OnDestroyed();
    }
}
