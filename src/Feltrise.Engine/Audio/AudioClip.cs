using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Audio;

/// <summary>
/// A sound in memory: float samples from −1 to 1, mono or interleaved stereo, at its own sample rate. A clip made
/// with <see cref="RenderOnFirstUse"/> knows its length at once and gets its samples from a worker thread when the
/// sound device first plays it or it is awaited; until they are there, a source that plays it waits silently at its
/// start.
/// </summary>
public sealed class AudioClip
{
    private readonly int frameCount;
    private readonly Lock gate = new();
    private volatile float[]? samples;
    private Func<float[]>? render;
    private Task? rendering;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
        : this(name, samples.Length / Math.Max(1, channels), channels, sampleRate)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip holds whole pairs of samples.", nameof(samples));
        this.samples = samples;
        rendering = Task.CompletedTask;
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
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Whether the samples are there; always so except while a background rendering runs.</summary>
    public bool IsReady => samples is not null;

    /// <summary>Completes when the samples are there; starts a rendering that has not started yet.</summary>
    public Task Ready => StartRendering();

    /// <summary>Starts the rendering once; cheap to ask again, and safe from the sound device's thread.</summary>
    internal Task StartRendering()
    {
        lock (gate)
            return rendering ??= Task.Run(() => samples = Rendered(Name, frameCount * Channels, render!));
    }

    /// <summary>
    /// Read by the sound device's thread while playing: not to be changed once the clip plays. Empty while a
    /// background rendering runs.
    /// </summary>
    internal float[] Samples => samples ?? [];

    /// <summary>The samples, interleaved when stereo; empty while a background rendering runs.</summary>
    public ReadOnlySpan<float> Data => Samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => frameCount;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> makes on a worker thread,
    /// once the sound device first plays the clip or its <see cref="Ready"/> is asked for. A rendering that fails or gives the
    /// wrong number of samples is logged and leaves the clip silent.
    /// </summary>
    public static AudioClip RenderOnFirstUse(string name, int frameCount, int channels, Func<float[]> render, int sampleRate = AudioOutput.SampleRate) =>
        new(name, frameCount, channels, sampleRate) { render = render };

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
