namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a note over time, in seconds: a smooth rise over <see cref="Attack"/>, an exponential fall to
/// <see cref="Sustain"/> over <see cref="Decay"/>, held until the note is let go, then an exponential fall to silence
/// over <see cref="Release"/>. Every stage ends exactly at its level, so a note starts and stops without a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0f)
{
    /// <summary>How sharply the falls curve: a fall is down to less than a tenth by its midpoint.</summary>
    private const float Curve = 5f;

    /// <summary>A struck sound: rises over <paramref name="attack"/> and dies away over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay);

    /// <summary>Seconds until silence for a note held <paramref name="held"/> seconds.</summary>
    public float Duration(float held) => Sustain > 0f ? held + Release : Math.Min(Attack + Decay, held + Release);

    /// <summary>Level from 0 to 1 at <paramref name="time"/> seconds into a note let go after <paramref name="held"/>.</summary>
    public float At(float time, float held = float.PositiveInfinity)
    {
        if (time < 0f)
            return 0f;
        if (time < held)
            return Holding(time);
        if (Release <= 0f)
            return 0f;
        return Holding(held) * Fall((time - held) / Release);
    }

    private float Holding(float time)
    {
        if (time < Attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * time / Attack);
        if (Decay <= 0f)
            return Sustain;
        return Sustain + (1f - Sustain) * Fall((time - Attack) / Decay);
    }

    /// <summary>From 1 at 0 to exactly 0 at 1, exponentially.</summary>
    private static float Fall(float x) => x >= 1f ? 0f : (MathF.Exp(-Curve * x) - Floor) / (1f - Floor);

    private static readonly float Floor = MathF.Exp(-Curve);
}
