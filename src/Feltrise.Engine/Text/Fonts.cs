using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>
/// The interface typeface (Inter, in four weights) and, for characters it lacks, a system typeface that has them.
/// </summary>
public static class Fonts
{
    private static readonly Lazy<IReadOnlyDictionary<FontWeight, SKTypeface>> inter = new(LoadInter);
    private static readonly ConcurrentDictionary<(int Codepoint, FontWeight Weight), SKTypeface> fallbacks = new();

    /// <summary>The theme's text sizes, in interface units.</summary>
    public static IReadOnlyList<float> Sizes { get; } = [12, 14, 16, 18, 20, 28];

    public static SKTypeface Get(FontWeight weight) => inter.Value[weight];

    /// <summary>The typeface to draw a character with: Inter when it has the glyph, else the best system match.</summary>
    public static SKTypeface ForCharacter(int codepoint, FontWeight weight)
    {
        var primary = Get(weight);
        if (primary.ContainsGlyph(codepoint))
            return primary;
        return fallbacks.GetOrAdd((codepoint, weight), static key => FindFallback(key.Codepoint, key.Weight) ?? Get(key.Weight));
    }

    /// <summary>
    /// A system typeface with the character: the font manager's own match first, then each installed family
    /// (some font managers answer no match for characters their fonts do have).
    /// </summary>
    private static SKTypeface? FindFallback(int codepoint, FontWeight weight)
    {
        var manager = SKFontManager.Default;
        var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (manager.MatchCharacter(null, style, null, codepoint) is { } match && match.ContainsGlyph(codepoint))
            return match;
        foreach (var family in manager.FontFamilies)
            if (manager.MatchFamily(family, style) is { } typeface && typeface.ContainsGlyph(codepoint))
                return typeface;
        return null;
    }

    /// <summary>The assembly that carries the typeface, from beside the program or beside the engine.</summary>
    private static Assembly LoadTypefaceAssembly()
    {
        const string file = "Avalonia.Fonts.Inter.dll";
        var loaded = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == "Avalonia.Fonts.Inter");
        if (loaded is not null)
            return loaded;
        foreach (var folder in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(typeof(Fonts).Assembly.Location) })
            if (!string.IsNullOrEmpty(folder) && File.Exists(Path.Combine(folder, file)))
                return Assembly.LoadFrom(Path.Combine(folder, file));
        throw new FileNotFoundException($"The typeface assembly {file} is missing from the program's folder.");
    }

    private static IReadOnlyDictionary<FontWeight, SKTypeface> LoadInter()
    {
        var files = ResourcePack.Read(LoadTypefaceAssembly());
        var faces = new Dictionary<FontWeight, SKTypeface>();
        foreach (var (weight, file) in new[]
                 {
                     (FontWeight.Regular, "Inter-Regular.ttf"), (FontWeight.Medium, "Inter-Medium.ttf"),
                     (FontWeight.SemiBold, "Inter-SemiBold.ttf"), (FontWeight.Bold, "Inter-Bold.ttf"),
                 })
        {
            var bytes = files.FirstOrDefault(pair => pair.Key.EndsWith("/" + file, StringComparison.Ordinal)).Value
                ?? throw new InvalidDataException($"The typeface resource has no {file}.");
            faces[weight] = SKTypeface.FromData(SKData.CreateCopy(bytes))
                ?? throw new InvalidDataException($"{file} is not a typeface.");
        }
        return faces;
    }
}
