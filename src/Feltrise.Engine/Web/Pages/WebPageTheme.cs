using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// The colours a page is shown in: the caller's theme, not the page's own styles. The four main colours are given;
/// the rest are mixed from them unless set.
/// </summary>
public sealed record WebPageTheme(SKColor Background, SKColor Text, SKColor Link, SKColor Accent)
{
    /// <summary>The game's dark look.</summary>
    public static WebPageTheme Dark { get; } = new(new SKColor(0x0B, 0x11, 0x18), new SKColor(0xF2, 0xF6, 0xFA),
        new SKColor(0x5C, 0xD6, 0xA8), new SKColor(0x22, 0xC5, 0x8B))
    {
        Muted = new SKColor(0x93, 0xA6, 0xBA),
        Surface = new SKColor(0x15, 0x21, 0x30),
        Raised = new SKColor(0x1E, 0x2F, 0x43),
        Line = new SKColor(0x2B, 0x40, 0x59),
        OnAccent = new SKColor(0x06, 0x23, 0x1A),
    };

    /// <summary>Secondary text: list markers, table headers' rules, placeholders.</summary>
    public SKColor Muted { get; init; } = StateColors.Mix(Text, Background, 0.4f);

    /// <summary>Fields and table stripes.</summary>
    public SKColor Surface { get; init; } = StateColors.Mix(Background, Text, 0.06f);

    /// <summary>Plain buttons.</summary>
    public SKColor Raised { get; init; } = StateColors.Mix(Background, Text, 0.12f);

    /// <summary>Rules and borders.</summary>
    public SKColor Line { get; init; } = StateColors.Mix(Background, Text, 0.2f);

    /// <summary>Text on an accent button.</summary>
    public SKColor OnAccent { get; init; } = Background;
}
