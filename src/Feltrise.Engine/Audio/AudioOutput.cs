namespace Feltrise.Engine.Audio;

/// <summary>
/// What the host's sound device pulls: interleaved stereo floats at <see cref="SampleRate"/>, the sum of every
/// playing voice through its group's gain. Called on the device's own thread; with no device nothing calls it and
/// the game runs silently.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>At most this many clips sound at once; a new one takes the place of the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    private static readonly Lock gate = new();
    private static readonly List<Voice> voices = new(MaxVoices);

    public static int PlayingVoices
    {
        get
        {
            lock (gate)
                return voices.Count(voice => !voice.Finished);
        }
    }

    /// <summary>Fills <paramref name="buffer"/> with the next samples of every playing source. Allocates nothing.</summary>
    public static void Render(Span<float> buffer)
    {
        buffer.Clear();
        var frames = buffer[..(buffer.Length - buffer.Length % Channels)];
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                voice.MixInto(frames);
                if (voice.Finished)
                    voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in frames)
            sample = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
    }

    internal static void Start(Voice voice)
    {
        lock (gate)
        {
            voices.RemoveAll(playing => playing.Finished);
            if (voices.Count >= MaxVoices)
            {
                var oldest = voices.FindIndex(playing => playing.OneShot) is >= 0 and var index ? index : 0;
                voices[oldest].Finish();
                voices.RemoveAt(oldest);
            }
            voices.Add(voice);
        }
    }

    internal static void Stop(Voice voice)
    {
        voice.Finish();
        lock (gate)
            voices.Remove(voice);
    }

    /// <summary>Silences everything at once; for a fresh start in tests.</summary>
    internal static void StopAll()
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Finish();
            voices.Clear();
        }
    }
}
