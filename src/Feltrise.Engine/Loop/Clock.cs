namespace Feltrise.Engine;

/// <summary>
/// The one clock. All time, UTC included, comes from <see cref="Provider"/>, so a test can run an hour in a moment.
/// Frame time advances only at the start of each frame.
/// </summary>
public static class Clock
{
    /// <summary>Physics runs at a fixed 50 Hz.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame never advances time by more than this, so a stall does not replay seconds at once.</summary>
    public const float MaxFrameStep = 0.25f;

    private static long lastTimestamp;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>Seconds since the clock was started, as of the current frame.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since the previous frame.</summary>
    public static float DeltaTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Seconds since start right now, between frames too.</summary>
    public static double Realtime => Provider.GetElapsedTime(startTimestamp).TotalSeconds;
    private static long startTimestamp = TimeProvider.System.GetTimestamp();

    /// <summary>Where drawing stands between the last two physics steps, 0 to 1.</summary>
    public static float PhysicsAlpha { get; internal set; }

    public static void Use(TimeProvider provider)
    {
        Provider = provider;
        startTimestamp = provider.GetTimestamp();
        lastTimestamp = startTimestamp;
        Time = 0;
        DeltaTime = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        var now = Provider.GetTimestamp();
        var elapsed = (float)Provider.GetElapsedTime(lastTimestamp, now).TotalSeconds;
        lastTimestamp = now;
        DeltaTime = Math.Clamp(elapsed, 0f, MaxFrameStep);
        Time += DeltaTime;
        FrameCount++;
    }
}
