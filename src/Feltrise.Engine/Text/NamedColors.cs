using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>
/// The colours a <c>&lt;color=NAME&gt;</c> tag may name, besides <c>#RRGGBB</c> and <c>#RRGGBBAA</c>. The theme
/// may redefine a name so that, say, "green" is its own green.
/// </summary>
public static class NamedColors
{
    private static readonly ConcurrentDictionary<string, SKColor> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = new SKColor(0xF0, 0x60, 0x5D),
        ["green"] = new SKColor(0x22, 0xC5, 0x8B),
        ["blue"] = new SKColor(0x4C, 0x9A, 0xFF),
        ["yellow"] = new SKColor(0xF5, 0xD0, 0x41),
        ["orange"] = new SKColor(0xF5, 0x9E, 0x41),
        ["purple"] = new SKColor(0xA7, 0x7B, 0xF3),
        ["cyan"] = new SKColor(0x3C, 0xD3, 0xE0),
        ["magenta"] = new SKColor(0xE0, 0x5C, 0xC8),
        ["grey"] = new SKColor(0x93, 0xA6, 0xBA),
        ["gray"] = new SKColor(0x93, 0xA6, 0xBA),
    };

    public static void Set(string name, SKColor color) => names[name] = color;

    /// <summary>Reads a colour name or a hex colour; false for anything else.</summary>
    public static bool TryParse(string value, out SKColor color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
            return TryParseHex(value.AsSpan(1), out color);
        return names.TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out SKColor color)
    {
        color = default;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        color = hex.Length == 6
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
