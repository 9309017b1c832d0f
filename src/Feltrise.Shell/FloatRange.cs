namespace Feltrise.Shell;

/// <summary>A span of values from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
public record struct FloatRange(float Min, float Max)
{
    /// <summary>A value drawn evenly from the range, either end included.</summary>
    public readonly float Pick(Random random) => Min + (Max - Min) * (random.Next(int.MaxValue) / (float)(int.MaxValue - 1));
}
