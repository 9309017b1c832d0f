namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// Where a sound is put together: notes and layers are added into it at their times, then it is levelled and becomes
/// an <see cref="AudioClip"/>. A looping buffer wraps what runs past its end round to its start, so the tails of the
/// last notes sound under the first ones and the loop has no seam.
/// </summary>
public sealed partial class SoundBuffer
{
    public SoundBuffer(float seconds, int channels = 1, bool loops = false, int sampleRate = AudioOutput.SampleRate)
        : this(FramesIn(seconds, sampleRate), channels, loops, sampleRate) { }

    public SoundBuffer(int frames, int channels, bool loops, int sampleRate = AudioOutput.SampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A sound is mono or stereo.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Frames = frames;
        Channels = channels;
        Loops = loops;
        SampleRate = sampleRate;
        Samples = new float[frames * channels];
    }

    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }
    public int SampleRate { get; }

    /// <summary>Interleaved when stereo.</summary>
    public float[] Samples { get; }

    public float Seconds => (float)Frames / SampleRate;

    public static int FramesIn(float seconds, int sampleRate = AudioOutput.SampleRate) =>
        Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    public int FrameAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// Adds <paramref name="value"/> at <paramref name="frame"/>, placed between the speakers by <paramref name="pan"/>
    /// (−1 left, 0 centre, 1 right, at equal power). Past the end it wraps when looping and is dropped otherwise.
    /// </summary>
    public void Add(int frame, float value, float pan = 0f)
    {
        if (Channels == 1)
        {
            if (Wrap(ref frame))
                Samples[frame] += value;
            return;
        }
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f);
        AddStereo(frame, value * left, value * right);
    }

    /// <summary>Adds a stereo pair; a mono buffer takes their mean.</summary>
    public void AddStereo(int frame, float left, float right)
    {
        if (!Wrap(ref frame))
            return;
        if (Channels == 1)
        {
            Samples[frame] += (left + right) * 0.5f;
            return;
        }
        Samples[2 * frame] += left;
        Samples[2 * frame + 1] += right;
    }

    /// <summary>Mixes another buffer in, starting at <paramref name="frame"/>.</summary>
    public void Mix(SoundBuffer other, int frame = 0, float gain = 1f, float pan = 0f)
    {
        for (var i = 0; i < other.Frames; i++)
        {
            if (other.Channels == 1)
                Add(frame + i, other.Samples[i] * gain, pan);
            else
                AddStereo(frame + i, other.Samples[2 * i] * gain, other.Samples[2 * i + 1] * gain);
        }
    }

    public AudioClip ToClip(string name) => new(name, Samples, Channels, SampleRate);

    /// <summary>
    /// A clip of <paramref name="seconds"/> that <paramref name="compose"/> fills on a worker thread when it is first
    /// needed; see <see cref="AudioClip.RenderOnFirstUse"/>.
    /// </summary>
    public static AudioClip RenderOnFirstUse(string name, float seconds, int channels, bool loops, Action<SoundBuffer> compose)
    {
        var frames = FramesIn(seconds);
        return AudioClip.RenderOnFirstUse(name, frames, channels, () =>
        {
            var buffer = new SoundBuffer(frames, channels, loops);
            compose(buffer);
            return buffer.Samples;
        });
    }

    private bool Wrap(ref int frame)
    {
        if ((uint)frame < (uint)Frames)
            return true;
        if (!Loops)
            return false;
        frame %= Frames;
        if (frame < 0)
            frame += Frames;
        return true;
    }
}
