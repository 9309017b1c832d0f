using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>The colours of the fifteen object balls (a stripe shares its solid's colour) and of the cue ball.</summary>
public static class BallColors
{
    public static readonly SKColor Cue = new(0xF4, 0xF1, 0xE8);

    private static readonly SKColor[] Solids =
    [
        new(0xF2, 0xBE, 0x22), // 1 yellow
        new(0x1F, 0x5F, 0xD6), // 2 blue
        new(0xE0, 0x34, 0x2E), // 3 red
        new(0x6A, 0x3C, 0xC0), // 4 purple
        new(0xF2, 0x78, 0x1C), // 5 orange
        new(0x12, 0x8C, 0x4E), // 6 green
        new(0x8E, 0x22, 0x2E), // 7 maroon
        new(0x17, 0x19, 0x1D), // 8 black
    ];

    /// <summary>Whether the ball has a white stripe band rather than a solid colour: 9 to 15.</summary>
    public static bool IsStriped(int number) => number is >= 9 and <= 15;

    /// <summary>The colour of a ball by its number; 0 (or any number off the rack) is the cue ball.</summary>
    public static SKColor For(int number) => number switch
    {
        >= 1 and <= 8 => Solids[number - 1],
        >= 9 and <= 15 => Solids[number - 9],
        _ => Cue,
    };
}
