namespace Feltrise.Engine.Audio;

/// <summary>A sound in memory: float samples from −1 to 1, mono or interleaved stereo, at its own sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip holds whole pairs of samples.", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Read by the sound device's thread while playing: not to be changed once the clip plays.</summary>
    internal float[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public static AudioClip FromWav(string name, Stream wav) => WavReader.Read(name, wav);

    public static AudioClip FromWav(string path)
    {
        using var file = File.OpenRead(path);
        return WavReader.Read(Path.GetFileNameWithoutExtension(path), file);
    }

    public override string ToString() => Name;
}
