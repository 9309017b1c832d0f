namespace Feltrise.Engine.Audio;

/// <summary>
/// One clip playing from a source. The frame thread starts and stops it; the sound device's thread advances and
/// mixes it, reading the source's volume, pitch, loop and group as they are at each buffer.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
{
    private double position;
    private float lastGain = -1f;
    private volatile bool finished;

    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public bool OneShot { get; } = oneShot;
    public bool Finished => finished;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)(Volatile.Read(ref position) / Clip.SampleRate);

    public void Finish() => finished = true;

    /// <summary>Adds the next <c>output.Length / 2</c> stereo frames of this voice to <paramref name="output"/>.</summary>
    public void MixInto(Span<float> output)
    {
        var frames = output.Length / AudioOutput.Channels;
        var total = Clip.FrameCount;
        if (finished || frames == 0)
            return;
        if (!Clip.IsReady)
        {
            // Rendered once the device first asks for it, so that without a device nothing is rendered; until
            // then the voice holds at the start, and it begins from the top once the samples are there.
            Clip.StartRendering();
            return;
        }
        if (total == 0)
        {
            finished = true;
            return;
        }
        var loop = !OneShot && Source.Loop;
        var step = Source.Pitch * Clip.SampleRate / AudioOutput.SampleRate;
        var gain = Source.Volume * volumeScale * (Source.OutputGroup ?? AudioMixer.Main.Master).EffectiveGain;
        // Volume changes glide across one buffer instead of clicking.
        var startGain = lastGain < 0 ? gain : lastGain;
        lastGain = gain;
        if (gain == 0f && startGain == 0f)
        {
            Advance(step * frames, total, loop);
            return;
        }

        var samples = Clip.Samples;
        var stereo = Clip.Channels == 2;
        var at = position;
        for (var i = 0; i < frames; i++)
        {
            if (at >= total)
            {
                if (!loop)
                {
                    finished = true;
                    break;
                }
                at %= total;
            }
            var index = (int)at;
            var next = index + 1 < total ? index + 1 : loop ? 0 : index;
            var fraction = (float)(at - index);
            var g = startGain + (gain - startGain) * i / frames;
            if (stereo)
            {
                output[2 * i] += Lerp(samples[2 * index], samples[2 * next], fraction) * g;
                output[2 * i + 1] += Lerp(samples[2 * index + 1], samples[2 * next + 1], fraction) * g;
            }
            else
            {
                var sample = Lerp(samples[index], samples[next], fraction) * g;
                output[2 * i] += sample;
                output[2 * i + 1] += sample;
            }
            at += step;
        }
        Volatile.Write(ref position, at);
    }

    private void Advance(double by, int total, bool loop)
    {
        var at = position + by;
        if (at >= total)
        {
            if (loop)
                at %= total;
            else
                finished = true;
        }
        Volatile.Write(ref position, at);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
