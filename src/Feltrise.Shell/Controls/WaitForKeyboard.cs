namespace Feltrise.Shell.Controls;

/// <summary>
/// Waits, polled once a frame, until the keyboard has settled: up, at the same height as a frame ago, and covering
/// at least a tenth of the screen. It looks only every fifth poll, so an opening animation is not taken for the
/// final height.
/// </summary>
public sealed class WaitForKeyboard
{
    private const float MinimumScreenFraction = 0.1f;

    private readonly KeyboardState state;
    private float lastHeight;
    private int count = -1;

    public WaitForKeyboard(KeyboardState state)
    {
        this.state = state;
        lastHeight = state.HeightPixels;
    }

    /// <summary>One poll; true while the wait goes on.</summary>
    public bool KeepWaiting()
    {
        count++;
        var height = state.HeightPixels;
        if (count % 5 != 0)
        {
            lastHeight = height;
            return true;
        }
        if (height != 0 && height == lastHeight)
            return state.ScreenFraction < MinimumScreenFraction;
        return true;
    }
}
