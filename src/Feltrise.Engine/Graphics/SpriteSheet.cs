using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>
/// A set of small pictures by number (and optionally by name): icons, flags. A cell is either part of an image or
/// a drawing callback, which stays sharp at any scale. Texts show cells through their sprite tags.
/// </summary>
public sealed class SpriteSheet(string name)
{
    private readonly Dictionary<int, SpriteCell> cells = [];
    private readonly Dictionary<string, int> names = new(StringComparer.Ordinal);

    /// <summary>Interface icons: currencies, sizes, places, locks, badges.</summary>
    public static SpriteSheet Icons { get; } = new("Icons");

    /// <summary>Country flags, numbered by country id.</summary>
    public static SpriteSheet Flags { get; } = new("Flags");

    public string Name { get; } = name;

    public int Count => cells.Count;

    /// <summary>Grows with every change, so that a text laid out around the cells knows to measure again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised when a cell is added or replaced, so that whoever shows one draws again.</summary>
    public event Action? Changed;

    public SpriteCell? this[int index] => cells.GetValueOrDefault(index);

    public SpriteCell? this[string cellName] => names.TryGetValue(cellName, out var index) ? this[index] : null;

    /// <summary>A cell cut from an image; <paramref name="source"/> defaults to the whole image.</summary>
    public SpriteSheet Set(int index, SKImage image, SKRect? source = null, string? cellName = null) =>
        Set(index, new SpriteCell(image, source ?? new SKRect(0, 0, image.Width, image.Height)), cellName);

    /// <summary>A cell drawn in code into the rectangle it is given; <paramref name="aspect"/> is width over height.</summary>
    public SpriteSheet Set(int index, Action<SKCanvas, SKRect> draw, float aspect = 1, string? cellName = null) =>
        Set(index, new SpriteCell(draw, aspect), cellName);

    public SpriteSheet Set(int index, SpriteCell cell, string? cellName = null)
    {
        cells[index] = cell;
        if (cellName is not null)
            names[cellName] = index;
        Version++;
        Ui.Element.RepaintAll();
        Changed?.Invoke();
        return this;
    }

    public void Clear()
    {
        cells.Clear();
        names.Clear();
        Version++;
        Ui.Element.RepaintAll();
        Changed?.Invoke();
    }
}

/// <summary>One picture of a sprite sheet.</summary>
public sealed class SpriteCell
{
    private readonly SKImage? image;
    private readonly SKRect source;
    private readonly Action<SKCanvas, SKRect>? draw;

    public SpriteCell(SKImage image, SKRect source)
    {
        this.image = image;
        this.source = source;
        Aspect = source.Height > 0 ? source.Width / source.Height : 1;
    }

    public SpriteCell(Action<SKCanvas, SKRect> draw, float aspect = 1)
    {
        this.draw = draw;
        Aspect = aspect > 0 ? aspect : 1;
    }

    /// <summary>Width over height.</summary>
    public float Aspect { get; }

    /// <summary>The image behind the cell, for cells cut from one.</summary>
    public SKImage? Image => image;
    public SKRect Source => source;

    /// <summary>Draws the cell filling <paramref name="destination"/>, faded by <paramref name="alpha"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, float alpha = 1, SKColorFilter? tint = null)
    {
        if (alpha <= 0)
            return;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)Math.Round(alpha * 255)), ColorFilter = tint };
        if (image is not null)
        {
            canvas.DrawImage(image, source, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            return;
        }
        var layered = alpha < 1 || tint is not null;
        if (layered)
            canvas.SaveLayer(destination, paint);
        else
            canvas.Save();
        draw!(canvas, destination);
        canvas.Restore();
    }
}
