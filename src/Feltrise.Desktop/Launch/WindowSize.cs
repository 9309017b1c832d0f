/*
 * Parses and prints a window size; TryParse accepts text only when both sides lie within Min and
 * Max, while the constructor checks nothing.
 */
using System.Globalization;

namespace Feltrise.Desktop.Launch;

/// <summary>A window size given as "WIDTHxHEIGHT" in interface units, such as 540x960 for portrait.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 320;
    public const int Max = 16384;

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        var parts = (text ?? "").Trim().ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so "+540x960" and "540 x 960" fail, as does
        // "300x960" with its width below 320; " 540X960 " passes.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < Min or > Max || height is < Min or > Max)
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
