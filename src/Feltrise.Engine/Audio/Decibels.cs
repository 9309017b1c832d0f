namespace Feltrise.Engine.Audio;

/// <summary>Volumes in decibels: 0 dB plays as recorded, −80 dB is silence, and gain = 10^(dB / 20).</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Loudest = 20f;

    public static float ToGain(float decibels) =>
        decibels <= Silent ? 0f : MathF.Pow(10f, Math.Min(decibels, Loudest) / 20f);

    public static float FromGain(float gain) =>
        gain <= 0f ? Silent : Math.Clamp(20f * MathF.Log10(gain), Silent, Loudest);
}
