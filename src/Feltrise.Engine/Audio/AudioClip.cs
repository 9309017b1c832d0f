using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Audio;

/// <summary>
/// A sound in memory: float samples from −1 to 1, mono or interleaved stereo, at its own sample rate. A clip made
/// with <see cref="RenderInBackground"/> knows its length at once and gets its samples from a worker thread; until
/// they are there, a source that plays it waits silently at its start.
/// </summary>
public sealed class AudioClip
{
    private readonly int frameCount;
    private volatile float[]? samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
        : this(name, samples.Length / Math.Max(1, channels), channels, sampleRate)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip holds whole pairs of samples.", nameof(samples));
        this.samples = samples;
    }

    private AudioClip(string name, int frameCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        this.frameCount = frameCount;
        Channels = channels;
        SampleRate = sampleRate;
        Ready = Task.CompletedTask;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Whether the samples are there; always so except while a background rendering runs.</summary>
    public bool IsReady => samples is not null;

    /// <summary>Completes when the samples are there (at once for a clip made from samples).</summary>
    public Task Ready { get; private set; }

    /// <summary>
    /// Read by the sound device's thread while playing: not to be changed once the clip plays. Empty while a
    /// background rendering runs.
    /// </summary>
    internal float[] Samples => samples ?? [];

    /// <summary>Samples per channel.</summary>
    public int FrameCount => frameCount;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> makes on a worker
    /// thread. A rendering that fails or gives the wrong number of samples is logged and leaves the clip silent.
    /// </summary>
    public static AudioClip RenderInBackground(string name, int frameCount, int channels, Func<float[]> render, int sampleRate = AudioOutput.SampleRate)
    {
        var clip = new AudioClip(name, frameCount, channels, sampleRate);
        clip.Ready = Task.Run(() => clip.samples = Rendered(name, frameCount * channels, render));
        return clip;
    }

    private static float[] Rendered(string name, int length, Func<float[]> render)
    {
        try
        {
            var made = render();
            return made.Length == length
                ? made
                : throw new InvalidOperationException($"it gave {made.Length} samples where {length} were due");
        }
        catch (Exception error)
        {
            Log.Exception(error, $"Rendering the sound {name}");
            return new float[length];
        }
    }

    public static AudioClip FromWav(string name, Stream wav) => WavReader.Read(name, wav);

    public static AudioClip FromWav(string path)
    {
        using var file = File.OpenRead(path);
        return WavReader.Read(Path.GetFileNameWithoutExtension(path), file);
    }

    public override string ToString() => Name;
}
