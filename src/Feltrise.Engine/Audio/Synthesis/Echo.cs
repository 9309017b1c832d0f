namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// Repeats of a sound, each <c>delay</c> seconds after the last and <c>feedback</c> times as loud, a little darker
/// each time. In a stereo buffer the repeats bounce between the speakers. In a looping buffer the repeats run on
/// round the loop, so the loop's start already carries the echoes of its end.
/// </summary>
public static class Echo
{
    public static void Apply(SoundBuffer buffer, float delay, float feedback, float wet, float damping = 3000f)
    {
        var delayFrames = Math.Clamp(buffer.FrameAt(delay), 1, buffer.Frames);
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var channels = buffer.Channels;
        var samples = buffer.Samples;
        var dry = (float[])samples.Clone();
        var left = new float[delayFrames];
        var right = new float[delayFrames];
        var darkenLeft = new OnePole(damping, buffer.SampleRate);
        var darkenRight = new OnePole(damping, buffer.SampleRate);
        // A loop is gone round twice: the first lap fills the delay line with the loop's end.
        var laps = buffer.Loops ? 2 : 1;
        var at = 0;
        for (var lap = 0; lap < laps; lap++)
        {
            var writes = lap == laps - 1;
            for (var frame = 0; frame < buffer.Frames; frame++, at = at + 1 == delayFrames ? 0 : at + 1)
            {
                var input = channels == 1 ? dry[frame] : (dry[2 * frame] + dry[2 * frame + 1]) * 0.5f;
                var heardLeft = left[at];
                var heardRight = right[at];
                if (channels == 1)
                {
                    left[at] = input + feedback * darkenLeft.LowPass(heardLeft);
                    if (writes)
                        samples[frame] = dry[frame] + wet * heardLeft;
                    continue;
                }
                left[at] = input + feedback * darkenRight.LowPass(heardRight);
                right[at] = feedback * darkenLeft.LowPass(heardLeft);
                if (writes)
                {
                    samples[2 * frame] = dry[2 * frame] + wet * heardLeft;
                    samples[2 * frame + 1] = dry[2 * frame + 1] + wet * heardRight;
                }
            }
        }
    }
}
