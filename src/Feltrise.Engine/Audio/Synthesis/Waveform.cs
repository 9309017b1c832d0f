namespace Feltrise.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>Band-limited, so high notes do not alias into harsh tones.</summary>
    Saw,

    /// <summary>Band-limited.</summary>
    Square,
}
