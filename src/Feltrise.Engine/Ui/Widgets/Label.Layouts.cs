/*
 * Builds the label's text layouts on demand and owns them: callers borrow the result and must not
 * dispose it. Measuring uses the natural and wrapped layouts, while drawing, link lookup and
 * character counts go through the fitted one. Each getter checks the sprite version before
 * trusting its cached layout, because a new version empties all three.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

// The label's layouts, each kept until what it was made for changes: unwrapped (for the preferred width), wrapped
// at a width (for the preferred height) and fitted to the box (for drawing).
public partial class Label
{
    private readonly TextDrawOptions drawOptions = new();
    private TextLayout? natural;
    private TextLayout? wrapped;
    private TextLayout? fitted;
    private SKSize fittedBox;
    private int spritesVersion = -1;

    /// <summary>
    /// The horizontal fraction is exactly 0, 0.5 or 1: MiddleRight is 5, and 5 % 3 * 0.5 gives 1,
    /// so Right.
    /// </summary>
    private TextLayoutOptions OptionsFor(float width, bool wrapLines) => new()
    {
        Style = style,
        MaxWidth = width,
        Wrap = wrapLines,
        Align = Alignment.Fraction(0) switch { 0 => TextAlign.Left, 1 => TextAlign.Right, _ => TextAlign.Center },
        Sprites = sprites,
    };

    private TextLayout NaturalLayout()
    {
        CheckSprites();
        return natural ??= TextLayout.Create(Shown, OptionsFor(float.PositiveInfinity, wrapLines: false));
    }

    private TextLayout WrappedLayout(float width)
    {
        CheckSprites();
        // Only one width is kept, so asking for another disposes the layout returned before.
        if (wrapped is not null && wrapped.Options.MaxWidth == width)
            return wrapped;
        wrapped?.Dispose();
        return wrapped = TextLayout.Create(Shown, OptionsFor(width, wrap));
    }

    private TextLayout FittedLayout()
    {
        var box = new SKSize(Bounds.Width, Bounds.Height);
        // Box height plays no part in this mode, so drawing reuses the layout measured at the same
        // width.
        if (overflow == TextOverflow.Overflow)
            return WrappedLayout(box.Width);
        CheckSprites();
        if (fitted is not null && fittedBox == box)
            return fitted;
        fitted?.Dispose();
        fittedBox = box;
        return fitted = TextFit.Layout(Shown, OptionsFor(box.Width, wrap), box.Height, overflow, minFontSize);
    }

    private float LineHeightAt(float size)
    {
        // Works from font metrics alone, so the minimum height is one line whatever the text.
        using var font = new SKFont(Fonts.Get(style.Weight), size);
        return font.Spacing * style.LineSpacing;
    }

    /// <summary>A sheet that gained or changed cells may change the sprites' widths.</summary>
    private void CheckSprites()
    {
        var version = sprites?.Version ?? 0;
        if (version == spritesVersion)
            return;
        spritesVersion = version;
        DropLayouts();
    }

    private void DropLayouts()
    {
        natural?.Dispose();
        wrapped?.Dispose();
        fitted?.Dispose();
        natural = wrapped = fitted = null;
    }
}
