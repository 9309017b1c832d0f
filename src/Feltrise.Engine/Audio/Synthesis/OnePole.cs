namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// The gentlest filter: 6 dB per octave. As a low-pass it takes the edge off a tone; as a high-pass it removes rumble
/// and any offset from zero.
/// </summary>
public struct OnePole(float cutoff, int sampleRate = AudioOutput.SampleRate)
{
    private float coefficient = CoefficientFor(cutoff, sampleRate);
    private float low;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Hertz; may change between samples.</summary>
    public float Cutoff
    {
        set => coefficient = CoefficientFor(value, SampleRate);
    }

    public float LowPass(float input) => low += coefficient * (input - low);

    public float HighPass(float input) => input - LowPass(input);

    private static float CoefficientFor(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
}
