using System.Diagnostics;

namespace Feltrise.Desktop;

/// <summary>
/// Spaces frames while something moves: at most the frame rate asked for, and only a few a second while the window
/// is hidden or minimised, so timers and the network go on at next to no cost.
/// </summary>
internal sealed class FramePacer(int maxFrameRate)
{
    private const double HiddenFrameRate = 10;

    private readonly double visiblePeriod = 1.0 / Math.Max(1, maxFrameRate);
    private long lastFrame = -1;

    /// <summary>Milliseconds until the next frame may begin; 0 when it may begin now.</summary>
    public int MillisecondsUntilDue(bool visible)
    {
        if (lastFrame < 0)
            return 0;
        var period = visible ? visiblePeriod : 1.0 / HiddenFrameRate;
        var left = period - Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
        return left <= 0 ? 0 : (int)Math.Ceiling(left * 1000);
    }

    public void FrameBegins() => lastFrame = Stopwatch.GetTimestamp();
}
