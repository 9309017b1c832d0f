namespace Feltrise.Engine;

/// <summary>
/// How much the app asks of the machine: a quality level (0 lowest) that drawing may read, and the frame rate that
/// the host paces its frames to.
/// </summary>
public static class QualitySettings
{
    public const int Highest = 2;

    /// <summary>0 to <see cref="Highest"/>.</summary>
    public static int Level { get; private set; } = Highest;

    /// <summary>Frames per second the host aims at; 0 leaves it to the host's own limit.</summary>
    public static int TargetFrameRate { get; private set; }

    /// <summary>Raised after either value changed.</summary>
    public static event Action? Changed;

    public static void Apply(int level, int targetFrameRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Highest);
        ArgumentOutOfRangeException.ThrowIfNegative(targetFrameRate);
        if (Level == level && TargetFrameRate == targetFrameRate)
            return;
        Level = level;
        TargetFrameRate = targetFrameRate;
        Changed?.Invoke();
    }
}
