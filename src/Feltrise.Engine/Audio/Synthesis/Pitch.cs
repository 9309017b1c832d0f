namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>Notes as MIDI numbers (60 = middle C, 69 = A at 440 Hz) and their frequencies.</summary>
public static class Pitch
{
    public static float Frequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A frequency moved by <paramref name="cents"/> hundredths of a semitone.</summary>
    public static float Detune(float frequency, float cents) => frequency * MathF.Pow(2f, cents / 1200f);
}
