using Feltrise.Shell;
using Feltrise.Shell.Icons;
using SkiaSharp;

namespace Feltrise.Screens.Competitions.Results;

/// <summary>How the coin of a verdict looks and moves: its metal, its mark, whether it shines and how often it turns.</summary>
public sealed record CoinAnimation(string Name, SKColor Light, SKColor Dark, int Mark, bool Rays, int Turns)
{
    public static CoinAnimation Gold { get; } = new("Gold", new(0xFF, 0xD9, 0x6A), new(0xC2, 0x85, 0x12), Icon.Star, Rays: true, Turns: 2);

    public static CoinAnimation Silver { get; } = new("Silver", new(0xE8, 0xEE, 0xF4), new(0x86, 0x95, 0xA6), Icon.Medal, Rays: false, Turns: 1);

    public static CoinAnimation Draw { get; } = new("Draw", new(0xE9, 0xB4, 0x8A), new(0x9A, 0x5B, 0x2E), Icon.Draw, Rays: false, Turns: 1);

    /// <summary>An incident, or a verdict still pending: a plain disc that does not turn.</summary>
    public static CoinAnimation Incidence { get; } = new("Incidence", Theme.Raised, Theme.Line, Icon.Incidence, Rays: false, Turns: 0);
}
