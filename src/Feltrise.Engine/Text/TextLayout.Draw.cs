/*
 * Paints a finished layout in one of two ways. Without moved characters, Draw paints cached blobs
 * that each hold a whole run of glyphs; with them, DrawPosed paints glyph by glyph under its own
 * transform. Underlines and then sprites follow in both cases. Colours are worked out at each draw
 * and not stored in the blobs, so a hover, fade or colour change needs no rebuilding. The caches
 * fill on first use and rely on the glyphs and lines staying as they are; DisposeDrawing frees
 * them.
 */
using SkiaSharp;

namespace Feltrise.Engine.Text;

// Drawing: glyphs are grouped into text blobs per line, font and span, built once and kept with the layout.
public sealed partial class TextLayout
{
    private List<GlyphRun>? runs;
    /// <summary>
    /// One slot per glyph, indexed like glyphs and filled only as posed drawing needs it.
    /// </summary>
    private SKTextBlob?[]? single;
    private int[]? visible;
    /// <summary>
    /// Shared by text and underlines, so its colour must be set before each use.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true };

    private sealed record GlyphRun(SKTextBlob Blob, int Line, int Span, float Left, float Right);

    /// <summary>Characters an animation can move: visible glyphs and sprites, in text order.</summary>
    public int VisibleCount => Visible.Length;

    /// <summary>
    /// Maps the n-th visible character to its glyph index; poses are numbered by n, not by glyph.
    /// </summary>
    private int[] Visible => visible ??= Enumerable.Range(0, glyphs.Length).Where(i => glyphs[i].Visible).ToArray();

    /// <summary>Draws with the layout's top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(SKCanvas canvas, float x, float y, TextDrawOptions? options = null)
    {
        options ??= new TextDrawOptions();
        if (options.Alpha <= 0)
            return;
        // When all poses are at rest the cheaper whole-run path gives the same picture.
        var posed = options.Characters is { } poses && poses.Any(p => !p.IsRest);
        if (posed)
            DrawPosed(canvas, x, y, options);
        else
            foreach (var run in runs ??= BuildRuns())
            {
                // Only the baseline is added here, as the blob already holds each glyph's x within
                // the layout.
                var baseline = Snap(y + lines[run.Line].Baseline, options.Density);
                paint.Color = Fade(ColorOf(run.Span, options), options.Alpha);
                canvas.DrawText(run.Blob, x, baseline, paint);
            }
        DrawUnderlines(canvas, x, y, options);
        for (var v = 0; v < Visible.Length; v++)
        {
            var glyph = glyphs[Visible[v]];
            if (glyph.Kind != GlyphKind.Sprite)
                continue;
            var pose = posed ? options.Characters![v] : CharacterPose.Rest;
            DrawSprite(canvas, glyph, x, y, pose, options);
        }
    }

    private void DrawPosed(SKCanvas canvas, float x, float y, TextDrawOptions options)
    {
        single ??= new SKTextBlob?[glyphs.Length];
        var poses = options.Characters!;
        for (var v = 0; v < Visible.Length; v++)
        {
            var index = Visible[v];
            var glyph = glyphs[index];
            if (glyph.Kind != GlyphKind.Text || glyph.Font < 0)
                continue;
            // Characters beyond the end of the pose list stay in place.
            var pose = v < poses.Count ? poses[v] : CharacterPose.Rest;
            var baseline = Snap(y + lines[glyph.Line].Baseline, options.Density);
            var blob = single[index] ??= Blob(fonts[glyph.Font], [glyph.GlyphId], [new SKPoint(0, 0)]);
            if (blob is null)
                continue;
            // The pivot for scaling: the middle of the advance, half a capital's height above the
            // baseline.
            var centreX = x + glyph.X + glyph.Advance / 2;
            var centreY = baseline - CapHeight / 2;
            canvas.Save();
            canvas.Translate(centreX + pose.Offset.X, centreY + pose.Offset.Y);
            canvas.Scale(pose.Scale);
            paint.Color = Fade(ColorOf(glyph.Span, options), options.Alpha * Math.Clamp(pose.Alpha, 0, 1));
            // The origin now lies at the pivot, so the glyph is placed relative to it; with no
            // offset and scale 1 it lands at x + glyph.X on the baseline.
            canvas.DrawText(blob, x + glyph.X - centreX, baseline - centreY, paint);
            canvas.Restore();
        }
    }

    private void DrawSprite(SKCanvas canvas, TextGlyph glyph, float x, float y, CharacterPose pose, TextDrawOptions options)
    {
        // With no sprite set or no such cell nothing is painted, though the glyph keeps its width
        // in the line.
        if (Options.Sprites?[Text.Spans[glyph.Span].Sprite] is not { } cell)
            return;
        // Centres the sprite on the middle of the capitals rather than on the line box.
        var middle = Snap(y + lines[glyph.Line].Baseline, options.Density) - CapHeight / 2;
        var rect = SKRect.Create(x + glyph.X, middle - SpriteHeight / 2, glyph.Advance, SpriteHeight);
        canvas.Save();
        if (!pose.IsRest)
        {
            // Moves the centre to the origin, scales, then moves back, so the sprite grows about
            // its own middle.
            canvas.Translate(rect.MidX + pose.Offset.X, rect.MidY + pose.Offset.Y);
            canvas.Scale(pose.Scale);
            canvas.Translate(-rect.MidX, -rect.MidY);
        }
        cell.Draw(canvas, rect, options.Alpha * Math.Clamp(pose.Alpha, 0, 1), options.SpriteTint);
        canvas.Restore();
    }

    /// <summary>
    /// Underlines follow the laid-out positions and the overall alpha; character poses do not move
    /// them.
    /// </summary>
    private void DrawUnderlines(SKCanvas canvas, float x, float y, TextDrawOptions options)
    {
        foreach (var span in Text.Spans)
            if (span.Link is not null)
                goto found;
        return;
    found:
        for (var l = 0; l < lines.Length; l++)
        {
            var row = lines[l];
            var baseline = Snap(y + row.Baseline, options.Density);
            // Each pass takes the longest stretch with the same link, even across spans, so a link
            // with a coloured word in it gets one unbroken line in its first glyph's colour.
            for (var i = row.FirstGlyph; i < row.FirstGlyph + row.GlyphCount;)
            {
                var link = Text.Spans[glyphs[i].Span].Link;
                var end = i;
                float right = glyphs[i].X;
                while (end < row.FirstGlyph + row.GlyphCount && Text.Spans[glyphs[end].Span].Link == link)
                {
                    // Spaces do not extend the line, so one hanging at the end of a row is not
                    // underlined, while one between words is.
                    if (glyphs[end].Kind is GlyphKind.Text or GlyphKind.Sprite)
                        right = glyphs[end].Right;
                    end++;
                }
                if (link is not null && right > glyphs[i].X)
                {
                    paint.Color = Fade(ColorOf(glyphs[i].Span, options), options.Alpha);
                    var top = baseline + UnderlinePosition;
                    // At least one device pixel thick: at density 2 that is 0.5 units.
                    canvas.DrawRect(SKRect.Create(x + glyphs[i].X, top, right - glyphs[i].X, Math.Max(UnderlineThickness, 1 / options.Density)), paint);
                }
                i = end;
            }
        }
    }

    private SKColor ColorOf(int span, TextDrawOptions options)
    {
        var look = Text.Spans[span];
        // The tag's colour wins over the options', and that over the style's. For a link, the
        // hovered colour and then the link colour override even a tag's.
        var color = look.Color ?? options.Color ?? Options.Style.Color;
        if (look.Link is null)
            return color;
        if (look.Link == options.HoveredLink && options.HoveredLinkColor is { } hovered)
            return hovered;
        return options.LinkColor ?? color;
    }

    private List<GlyphRun> BuildRuns()
    {
        var list = new List<GlyphRun>();
        for (var l = 0; l < lines.Length; l++)
        {
            var row = lines[l];
            var end = row.FirstGlyph + row.GlyphCount;
            for (var i = row.FirstGlyph; i < end;)
            {
                // Spaces, line breaks, sprites and glyphs without a font end a run; the stored x
                // positions keep the gaps.
                if (glyphs[i].Kind is not GlyphKind.Text || glyphs[i].Font < 0)
                {
                    i++;
                    continue;
                }
                var first = i;
                // A blob has one font, and one span means one colour, so a change of either starts
                // a new run.
                while (i < end && glyphs[i].Kind is GlyphKind.Text && glyphs[i].Font == glyphs[first].Font
                       && glyphs[i].Span == glyphs[first].Span)
                    i++;
                var ids = new ushort[i - first];
                var points = new SKPoint[i - first];
                for (var k = first; k < i; k++)
                {
                    ids[k - first] = glyphs[k].GlyphId;
                    points[k - first] = new SKPoint(glyphs[k].X, 0);
                }
                if (Blob(fonts[glyphs[first].Font], ids, points) is { } blob)
                    list.Add(new GlyphRun(blob, l, glyphs[first].Span, glyphs[first].X, glyphs[i - 1].Right));
            }
        }
        return list;
    }

    /// <summary>
    /// Positions are relative to the baseline; null when the builder yields no blob.
    /// </summary>
    private static SKTextBlob? Blob(SKFont font, ReadOnlySpan<ushort> ids, ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, ids.Length);
        ids.CopyTo(run.Glyphs);
        points.CopyTo(run.Positions);
        return builder.Build();
    }

    /// <summary>
    /// Rounds to whole device pixels: 10.3 at density 2 becomes 21 / 2 = 10.5. A density of zero or
    /// less leaves the value alone.
    /// </summary>
    private static float Snap(float value, float density) => density > 0 ? MathF.Round(value * density) / density : value;

    /// <summary>
    /// Multiplies into the colour's own alpha: 128 at 0.5 gives 64.
    /// </summary>
    private static SKColor Fade(SKColor color, float alpha) =>
        alpha >= 1 ? color : color.WithAlpha((byte)Math.Round(color.Alpha * Math.Clamp(alpha, 0, 1)));

    /// <summary>
    /// The paint goes too, so the layout must not be drawn afterwards.
    /// </summary>
    private void DisposeDrawing()
    {
        foreach (var run in runs ?? [])
            run.Blob.Dispose();
        runs = null;
        foreach (var blob in single ?? [])
            blob?.Dispose();
        single = null;
        paint.Dispose();
    }
}
