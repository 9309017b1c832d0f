namespace Feltrise.Desktop;

/// <summary>How the window host opens its window.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Feltrise";

    /// <summary>The window's first size, in interface units (pixels on a display at 100 %).</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>While something moves, frames are drawn at most this often.</summary>
    public int MaxFrameRate { get; init; } = 120;

    /// <summary>Draws on the CPU even where GL is available.</summary>
    public bool CpuDrawing { get; init; }

    /// <summary>When set, the first settled frame is saved here as PNG and the window closes.</summary>
    public string? ScreenshotPath { get; init; }
}
