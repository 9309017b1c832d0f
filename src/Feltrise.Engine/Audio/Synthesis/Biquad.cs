namespace Feltrise.Engine.Audio.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,

    /// <summary>Passes a band around the cutoff at full level: for whooshes and knocks made from noise.</summary>
    BandPass,
}

/// <summary>
/// A two-pole filter (12 dB per octave) with a resonance <see cref="Q"/>; 0.707 is flat. Its cutoff may move from
/// sample to sample, as a sweep needs.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;
    private readonly FilterKind kind;
    private readonly float q;

    public Biquad(FilterKind kind, float cutoff, float q = 0.707f, int sampleRate = AudioOutput.SampleRate)
    {
        this.kind = kind;
        this.q = Math.Max(0.05f, q);
        SampleRate = sampleRate;
        Cutoff = cutoff;
    }

    public int SampleRate { get; }

    /// <summary>Hertz. Setting it works out the coefficients again; the state carries on, so a sweep is smooth.</summary>
    public float Cutoff
    {
        set
        {
            // The filters of the well-known audio-EQ cookbook.
            var w = 2f * MathF.PI * Math.Clamp(value, 10f, SampleRate * 0.45f) / SampleRate;
            var (sin, cos) = MathF.SinCos(w);
            var alpha = sin / (2f * q);
            var a0 = 1f + alpha;
            (b0, b1, b2) = kind switch
            {
                FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
                FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
                _ => (alpha, 0f, -alpha),
            };
            b0 /= a0;
            b1 /= a0;
            b2 /= a0;
            a1 = -2f * cos / a0;
            a2 = (1f - alpha) / a0;
        }
    }

    public float Process(float input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
