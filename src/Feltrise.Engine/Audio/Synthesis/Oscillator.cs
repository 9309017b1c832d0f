namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// A periodic wave whose frequency may change from sample to sample (for glides and vibrato). The saw and the square
/// are smoothed at their jumps (polyBLEP), which keeps them free of the aliasing that makes naive ones sound harsh.
/// </summary>
public struct Oscillator(Waveform waveform, float frequency, int sampleRate = AudioOutput.SampleRate, float phase = 0f)
{
    private double phase = phase - MathF.Floor(phase);

    public Waveform Waveform { get; set; } = waveform;

    /// <summary>Hertz.</summary>
    public float Frequency { get; set; } = frequency;

    public int SampleRate { get; } = sampleRate;

    /// <summary>The next sample, from −1 to 1.</summary>
    public float Next()
    {
        // In doubles: a phase rounded to a float can land on the far side of a jump from its smoothing.
        var step = (double)Frequency / SampleRate;
        var t = phase;
        var value = Waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, step),
            _ => (t < 0.5 ? 1 : -1) + PolyBlep(t, step) - PolyBlep(t < 0.5 ? t + 0.5 : t - 0.5, step),
        };
        phase += step;
        phase -= Math.Floor(phase);
        return (float)value;
    }

    /// <summary>The correction that rounds off a jump of the wave at phase 0, over one sample on each side.</summary>
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
            return 0;
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1;
        }
        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
