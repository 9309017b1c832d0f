namespace Feltrise.Desktop.Launch;

/// <summary>What the command line asked for when opening the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>The profile to open; null takes the first free one.</summary>
    public string? Profile { get; init; }

    public WindowSize Size { get; init; } = new(1280, 720);

    /// <summary>Where profiles keep their files; null uses the system's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The local server's port; null keeps the configured one.</summary>
    public int? Port { get; init; }

    /// <summary>A feltrise:// link to follow once the game is up.</summary>
    public Uri? Link { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool CpuDrawing { get; init; }

    public DesktopOptions Window => new()
    {
        Width = Size.Width,
        Height = Size.Height,
        ScreenshotPath = ScreenshotPath,
        CpuDrawing = CpuDrawing,
    };
}
