using SkiaSharp;

namespace Feltrise.Desktop.Drawing;

/// <summary>Where a frame is drawn: a canvas the size of the window in pixels, shown by <see cref="Present"/>.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas for a whole frame.</summary>
    SKCanvas Begin(int pixelWidth, int pixelHeight);

    /// <summary>
    /// A canvas that keeps what is drawn on it from frame to frame, so that a frame may redraw parts of it alone;
    /// <paramref name="holdsLastFrame"/> is false when it does not hold the frame last shown (its first use, a new
    /// size, or a whole frame drawn through <see cref="Begin"/> since).
    /// </summary>
    SKCanvas BeginKept(int pixelWidth, int pixelHeight, out bool holdsLastFrame);

    void Present();

    /// <summary>The frame last drawn, as PNG.</summary>
    byte[] EncodePng();
}
