using SkiaSharp;

namespace Feltrise.Desktop.Drawing;

/// <summary>Where a frame is drawn: a canvas the size of the window in pixels, shown by <see cref="Present"/>.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    SKCanvas Begin(int pixelWidth, int pixelHeight);

    void Present();

    /// <summary>The frame last drawn, as PNG.</summary>
    byte[] EncodePng();
}
