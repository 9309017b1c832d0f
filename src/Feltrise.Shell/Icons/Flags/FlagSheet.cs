using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>
/// Fills a sprite sheet with flags numbered by country id, drawn in code with rounded corners. Every id the standard
/// can give that has no drawing of its own shows the neutral flag, so a player from anywhere shows a flag.
/// </summary>
public static class FlagSheet
{
    public delegate void Drawing(FlagPen pen);

    /// <summary>Width over height of every flag.</summary>
    public const float Aspect = FlagPen.Width / FlagPen.Height;

    /// <summary>The countries with a flag of their own, by id.</summary>
    public static IReadOnlyDictionary<int, Drawing> Drawn { get; } = new Dictionary<int, Drawing>
    {
        [Country.Argentina] = SouthAmericaFlags.Argentina,
        [Country.Bolivia] = SouthAmericaFlags.Bolivia,
        [Country.Brazil] = SouthAmericaFlags.Brazil,
        [Country.Chile] = SouthAmericaFlags.Chile,
        [Country.Colombia] = SouthAmericaFlags.Colombia,
        [Country.CostaRica] = NorthAndCentralAmericaFlags.CostaRica,
        [Country.DominicanRepublic] = NorthAndCentralAmericaFlags.DominicanRepublic,
        [Country.Ecuador] = SouthAmericaFlags.Ecuador,
        [Country.ElSalvador] = NorthAndCentralAmericaFlags.ElSalvador,
        [Country.France] = EuropeFlags.France,
        [Country.Germany] = EuropeFlags.Germany,
        [Country.Guatemala] = NorthAndCentralAmericaFlags.Guatemala,
        [Country.Honduras] = NorthAndCentralAmericaFlags.Honduras,
        [Country.Italy] = EuropeFlags.Italy,
        [Country.Mexico] = NorthAndCentralAmericaFlags.Mexico,
        [Country.Nicaragua] = NorthAndCentralAmericaFlags.Nicaragua,
        [Country.Panama] = NorthAndCentralAmericaFlags.Panama,
        [Country.Paraguay] = SouthAmericaFlags.Paraguay,
        [Country.Peru] = SouthAmericaFlags.Peru,
        [Country.Portugal] = EuropeFlags.Portugal,
        [Country.PuertoRico] = NorthAndCentralAmericaFlags.PuertoRico,
        [Country.Spain] = EuropeFlags.Spain,
        [Country.UnitedKingdom] = EuropeFlags.UnitedKingdom,
        [Country.UnitedStates] = NorthAndCentralAmericaFlags.UnitedStates,
        [Country.Uruguay] = SouthAmericaFlags.Uruguay,
        [Country.Venezuela] = SouthAmericaFlags.Venezuela,
    };

    /// <summary>The flag for an id we have no drawing for.</summary>
    public static SpriteCell Neutral { get; } = Cell(NeutralFlag.Draw);

    public static void Install(SpriteSheet sheet)
    {
        for (var id = 0; id <= Country.LastId; id++)
            sheet.Set(id, Drawn.TryGetValue(id, out var drawing) ? Cell(drawing) : Neutral);
    }

    /// <summary>The flag of a country id, the neutral flag for any id without one (outside the standard's range too).</summary>
    public static SpriteCell For(SpriteSheet sheet, int countryId) => sheet[countryId] ?? Neutral;

    private static SpriteCell Cell(Drawing drawing) => new((canvas, rect) => Paint(canvas, rect, drawing), Aspect);

    /// <summary>Draws a flag clipped to rounded corners, with a faint edge so that dark and light flags both hold their shape.</summary>
    public static void Paint(SKCanvas canvas, SKRect rect, Drawing drawing)
    {
        var radius = rect.Height * 0.16f;
        var shape = new SKRoundRect(rect, radius);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        using (var pen = new FlagPen(canvas, rect))
            drawing(pen);
        canvas.Restore();
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(0.5f, rect.Height * 0.04f),
            Color = new SKColor(0, 0, 0, 70),
        };
        var inset = rect;
        inset.Inflate(-edge.StrokeWidth / 2, -edge.StrokeWidth / 2);
        canvas.DrawRoundRect(inset, radius - edge.StrokeWidth / 2, radius - edge.StrokeWidth / 2, edge);
    }
}
