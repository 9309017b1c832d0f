namespace Feltrise.Engine.Audio;

/// <summary>
/// What the host's sound device pulls: interleaved stereo floats at <see cref="SampleRate"/>.
/// Called on the device's own thread; with no device nothing calls it and the game runs silently.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Fills <paramref name="buffer"/> with the next samples of every playing source.</summary>
    public static void Render(Span<float> buffer) => buffer.Clear();
}
