namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>Measuring and levelling a finished sound, and closing its ends.</summary>
public sealed partial class SoundBuffer
{
    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public float Rms()
    {
        var sum = 0.0;
        foreach (var sample in Samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / Samples.Length);
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public void Normalize(float peak)
    {
        var loudest = Peak();
        if (loudest > 0f)
            Scale(peak / loudest);
    }

    /// <summary>Brings the last <paramref name="seconds"/> smoothly down to zero, so a one-shot ends without a click.</summary>
    public void FadeOut(float seconds)
    {
        var frames = Math.Min(Frames, FramesIn(seconds, SampleRate));
        for (var i = 0; i < frames; i++)
        {
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / frames);
            var frame = Frames - 1 - i;
            for (var channel = 0; channel < Channels; channel++)
                Samples[frame * Channels + channel] *= gain;
        }
    }

    /// <summary>
    /// Turns a loop round so that it begins at its quietest frame within the first <paramref name="seconds"/>: a loop
    /// is heard from its start the first time, and from near silence it starts without a click.
    /// </summary>
    public void StartAtQuietestFrame(float seconds)
    {
        if (!Loops)
            throw new InvalidOperationException("Only a loop can be turned round.");
        var quietest = 0;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < Math.Min(Frames, FramesIn(seconds, SampleRate)); frame++)
        {
            var level = 0f;
            for (var channel = 0; channel < Channels; channel++)
                level += MathF.Abs(Samples[frame * Channels + channel]);
            if (level < lowest)
                (lowest, quietest) = (level, frame);
        }
        // Left by the quietest frame: three reversals turn a buffer round in place.
        var samples = Samples.AsSpan();
        var cut = quietest * Channels;
        samples[..cut].Reverse();
        samples[cut..].Reverse();
        samples.Reverse();
    }
}
