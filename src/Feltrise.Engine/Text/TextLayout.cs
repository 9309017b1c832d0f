/*
 * Turns a rich text into measured glyphs and holds them with their lines and native fonts. Create
 * runs the steps in a fixed order: the constructor registers the style's own font and derives the
 * line metrics from it, Measure gives each code point and sprite a font and an advance, and Break
 * receives those items. Glyphs refer to fonts by position in the shared font list, which FontFor
 * fills on demand.
 */
using System.Text;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>
/// A rich text measured, wrapped and placed: lines, glyphs and their fonts. Build one with <see cref="Create"/>,
/// keep it while the text, style and width stay, and dispose of it when replaced (it holds native fonts).
/// </summary>
public sealed partial class TextLayout : IDisposable
{
    /// <summary>
    /// TextGlyph.Font indexes into this list. Fonts are only appended until Dispose, so an index
    /// handed out earlier keeps its meaning.
    /// </summary>
    private readonly List<SKFont> fonts = [];
    private readonly Dictionary<SKTypeface, int> fontIndex = [];
    private TextGlyph[] glyphs = [];
    private TextLine[] lines = [];

    private TextLayout(RichText text, TextLayoutOptions options)
    {
        Text = text;
        Options = options;
        // The first font registered, so it has index 0. The metrics below come from it alone;
        // characters that use another typeface don't change the line height.
        var primary = FontFor(Fonts.Get(options.Style.Weight));
        var metrics = fonts[primary].Metrics;
        // Skia measures ascent upwards as a negative number, so the sign is flipped to give a
        // positive distance above the baseline.
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        CapHeight = metrics.CapHeight > 0 ? metrics.CapHeight : Ascent * 0.7f;
        UnderlinePosition = metrics.UnderlinePosition ?? Descent * 0.4f;
        UnderlineThickness = metrics.UnderlineThickness ?? Size / 14;
        LineHeight = fonts[primary].Spacing * options.Style.LineSpacing;
    }

    public RichText Text { get; }
    public TextLayoutOptions Options { get; }
    public float Size => Options.Style.Size;

    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<TextGlyph> Glyphs => glyphs;
    public IReadOnlyList<SKFont> FontList => fonts;

    /// <summary>The widest line's ink, and all lines' height.</summary>
    public float Width { get; private set; }
    public float Height => lines.Length * LineHeight;

    public float LineHeight { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float CapHeight { get; }
    public float UnderlinePosition { get; }
    public float UnderlineThickness { get; }

    /// <summary>Whether a word had to be split between lines because it was wider than the box.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>The height of an inline sprite: a little above the capitals, centred on them.</summary>
    public float SpriteHeight => Size * 1.15f;

    public static TextLayout Create(RichText text, TextLayoutOptions options)
    {
        var layout = new TextLayout(text, options);
        var items = layout.Measure();
        layout.Break(items);
        return layout;
    }

    public static TextLayout Create(string plainText, TextLayoutOptions options) => Create(RichText.Plain(plainText), options);

    /// <summary>
    /// Returns the index of the one SKFont kept per typeface, creating it on first use at the
    /// style's size.
    /// </summary>
    private int FontFor(SKTypeface typeface)
    {
        if (fontIndex.TryGetValue(typeface, out var index))
            return index;
        fonts.Add(new SKFont(typeface, Options.Style.Size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
        });
        fontIndex[typeface] = fonts.Count - 1;
        return fonts.Count - 1;
    }

    /// <summary>Every code point of the text with its font, glyph and advance, before lines exist.</summary>
    private List<TextGlyph> Measure()
    {
        // The capacity is the UTF-16 length; a surrogate pair takes two chars but yields one item.
        var items = new List<TextGlyph>(Text.Text.Length);
        var glyphIds = new ushort[1];
        for (var s = 0; s < Text.Spans.Count; s++)
        {
            var span = Text.Spans[s];
            if (span.IsSprite)
            {
                // Without a sheet, cell or aspect the sprite is square. At size 20 it is 23 high,
                // so aspect 2 reserves a width of 46.
                var aspect = Options.Sprites?[span.Sprite]?.Aspect ?? 1;
                items.Add(new TextGlyph(span.Start, 1, 0, 0, SpriteHeight * aspect, 0, -1, s, GlyphKind.Sprite, true));
                continue;
            }
            // A bold span only raises lighter weights; a style already at Bold or heavier keeps
            // its own.
            var weight = span.Bold && Options.Style.Weight < FontWeight.Bold ? FontWeight.Bold : Options.Style.Weight;
            for (var i = span.Start; i < span.End;)
            {
                // Throws if the index isn't at the start of a valid code point, so a span must not
                // begin inside a surrogate pair.
                var rune = Rune.GetRuneAt(Text.Text, i);
                var length = rune.Utf16SequenceLength;
                var kind = rune.Value switch
                {
                    '\n' => GlyphKind.LineBreak,
                    ' ' or '\t' => GlyphKind.Space,
                    _ => GlyphKind.Text,
                };
                // Other white space, such as a no-break space, stays Text and is measured, but
                // isn't visible.
                var visible = kind == GlyphKind.Text && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune);
                // Line breaks keep these defaults: no font, no glyph and no width, yet they still
                // get an item.
                var font = -1;
                ushort glyph = 0;
                float advance = 0;
                if (kind != GlyphKind.LineBreak && !Rune.IsControl(rune))
                {
                    font = FontFor(Fonts.ForCharacter(rune.Value, weight));
                    glyph = fonts[font].GetGlyph(rune.Value);
                    glyphIds[0] = glyph;
                    advance = fonts[font].GetGlyphWidths(glyphIds)[0];
                    if (rune.Value == '\t')
                        advance *= 4;
                }
                items.Add(new TextGlyph(i, length, 0, 0, advance, glyph, font, s, kind, visible));
                i += length;
            }
        }
        return items;
    }

    public void Dispose()
    {
        // Glyph font indexes have nothing to point at once the list is cleared, so the layout
        // can't be used after this.
        DisposeDrawing();
        foreach (var font in fonts)
            font.Dispose();
        fonts.Clear();
    }
}
