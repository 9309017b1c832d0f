/*
 * Checks the building blocks of synthesised sound: oscillators, envelopes, filters, noise, sound
 * buffers and the echo. Most tests run a block sample by sample at 48000 per second and measure
 * the result, such as its crossings of zero, peak or largest step, rather than compare whole
 * waveforms. The buffer tests place single samples and look where they land, which shows how a
 * loop wraps and a one-shot cuts off. Level is the shared probe for filters.
 */
using Feltrise.Engine.Audio;
using Feltrise.Engine.Audio.Synthesis;

namespace Feltrise.Engine.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Oscillators_keep_their_frequency_and_range(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, 441f, phase: 0.1f);
        var samples = Enumerable.Range(0, 48000).Select(_ => oscillator.Next()).ToArray();

        // One rising crossing of zero per cycle.
        var rises = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        // The samples cover one second, so 441 Hz should rise 441 times; a cycle cut at either end
        // may shift that by one.
        Assert.InRange(rises, 440, 442);
        Assert.All(samples, sample => Assert.InRange(sample, -1.05f, 1.05f));
        // An average near zero shows that the waveform carries no constant offset.
        Assert.InRange(samples.Average(), -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(0.01f, 0.2f, 0f, 0f, 10f)]
    [InlineData(0.3f, 0.5f, 0.6f, 1.2f, 2f)]
    [InlineData(0.005f, 0f, 1f, 0.05f, 0.5f)]
    public void Envelopes_rise_from_silence_and_end_exactly_at_it(float attack, float decay, float sustain, float release, float held)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        var end = envelope.Duration(held);

        Assert.Equal(0f, envelope.At(0f, held));
        Assert.Equal(1f, envelope.At(attack, held), 3);
        // Compared exactly, without a tolerance: a remainder at the end would be heard as a click
        // when the sound stops.
        Assert.Equal(0f, envelope.At(end, held));
        Assert.Equal(0f, envelope.At(end + 1f, held));
        // Smooth: no step between neighbouring samples is large.
        var steps = Enumerable.Range(1, (int)(end * 48000))
            .Select(i => MathF.Abs(envelope.At(i / 48000f, held) - envelope.At((i - 1) / 48000f, held)));
        // The shortest attack, 0.005 s, is 240 samples, so a straight rise steps by about 0.0042.
        // The limit leaves room for a curved one but catches a jump.
        Assert.True(steps.Max() < 0.01f);
        // Read a millisecond before release, when attack and decay are over: in the second row
        // they take 0.8 s of the 2 s held.
        if (sustain > 0)
            Assert.Equal(sustain, envelope.At(held - 0.001f, held), 2);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 300f, 8000f)]
    [InlineData(FilterKind.HighPass, 8000f, 300f)]
    [InlineData(FilterKind.BandPass, 1000f, 8000f)]
    public void Filters_pass_their_band_and_stop_the_rest(FilterKind kind, float passed, float stopped)
    {
        // 1500 Hz lies between the two tones of the low-pass and high-pass rows; the band-pass is
        // centred on the tone it should pass.
        var cutoff = kind == FilterKind.BandPass ? 1000f : 1500f;
        // A new filter for each tone, since a filter carries state from the samples it has
        // processed.
        Assert.InRange(Level(new Biquad(kind, cutoff, 0.707f), passed), 0.6f, 1.05f);
        Assert.InRange(Level(new Biquad(kind, cutoff, 0.707f), stopped), 0f, 0.2f);
        var onePole = new OnePole(500f);
        // At a tenth of its cutoff a one-pole low-pass should keep about 0.995 of the level.
        Assert.InRange(Level(50f, x => onePole.LowPass(x)), 0.9f, 1.01f);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_stays_in_range()
    {
        var a = new Noise(7);
        var b = new Noise(7);
        var white = Enumerable.Range(0, 10000).Select(_ => a.White()).ToArray();
        Assert.Equal(white, Enumerable.Range(0, 10000).Select(_ => b.White()));
        Assert.All(white, value => Assert.InRange(value, -1f, 1f));
        var pink = Enumerable.Range(0, 48000).Select(_ => a.Pink()).ToArray();
        // The lower bound rules out a generator that stays near silence.
        Assert.InRange(pink.Max(MathF.Abs), 0.1f, 1.2f);
    }

    [Fact]
    public void A_looping_buffer_wraps_what_runs_past_its_end_and_a_one_shot_drops_it()
    {
        var loop = new SoundBuffer(frames: 100, channels: 1, loops: true);
        var once = new SoundBuffer(frames: 100, channels: 1, loops: false);
        foreach (var buffer in new[] { loop, once })
        {
            buffer.Add(103, 0.5f);
            buffer.Add(-2, 0.25f);
        }
        // In the loop of 100 frames, 103 wraps to 3 and -2 to 98. The one-shot drops both and
        // stays empty.
        Assert.Equal((0.5f, 0.25f), (loop.Samples[3], loop.Samples[98]));
        Assert.All(once.Samples, sample => Assert.Equal(0f, sample));

        var stereo = new SoundBuffer(frames: 4, channels: 2, loops: false);
        stereo.Add(0, 1f, pan: -1f);
        stereo.Add(1, 1f, pan: 0f);
        Assert.Equal(1f, stereo.Samples[0], 5);
        Assert.Equal(0f, stereo.Samples[1], 5);
        // Panning keeps power constant: the centre gives each side about 0.707, whose squares add
        // up to 1, while hard left gives 1 and 0.
        Assert.Equal(MathF.Sqrt(0.5f), stereo.Samples[2], 5);
        Assert.Equal(MathF.Sqrt(0.5f), stereo.Samples[3], 5);
    }

    [Fact]
    public void A_loop_turned_round_starts_at_its_quietest_frame_and_keeps_its_order()
    {
        var loop = new SoundBuffer(frames: 5, channels: 1, loops: true);
        float[] values = [0.5f, 0.4f, 0.01f, 0.3f, 0.2f];
        values.CopyTo(loop.Samples, 0);

        loop.StartAtQuietestFrame(seconds: 4f / 48000);

        // The quietest value, 0.01 at index 2, comes first, and the two frames before it move to
        // the back, so the loop sounds the same in the round.
        Assert.Equal([0.01f, 0.3f, 0.2f, 0.5f, 0.4f], loop.Samples);
        // Turning a one-shot round would put its end before its beginning, so it is refused.
        Assert.Throws<InvalidOperationException>(() => new SoundBuffer(5, 1, loops: false).StartAtQuietestFrame(1f));
    }

    [Fact]
    public void An_echo_in_a_loop_carries_the_end_round_to_the_start()
    {
        var loop = new SoundBuffer(frames: 4000, channels: 2, loops: true);
        loop.AddStereo(3900, 1f, 1f);
        Echo.Apply(loop, delay: 200f / 48000, feedback: 0.5f, wet: 1f, damping: 20000f);

        // The first repeat comes 200 frames on, at frame 100 of the next lap, on the left.
        Assert.InRange(loop.Samples[2 * 100], 0.5f, 1f);
        // The sound itself stays at full level even with wet at 1: the echo is added to it, not
        // put in its place.
        Assert.Equal(1f, loop.Samples[2 * 3900], 3);
        // The second bounces to the right.
        Assert.InRange(loop.Samples[2 * 300 + 1], 0.2f, 0.5f);
        Assert.InRange(loop.Samples[2 * 300], -0.01f, 0.01f);
    }

    [Fact]
    public void Normalising_and_fading_level_a_sound_and_close_its_end()
    {
        var buffer = new SoundBuffer(frames: 480, channels: 1, loops: false);
        var tone = new Oscillator(Waveform.Sine, 1000f);
        for (var i = 0; i < buffer.Frames; i++)
            buffer.Add(i, 3f * tone.Next());

        buffer.Normalize(0.5f);
        // Runs after normalising and covers 0.002 s, the last 96 of 480 frames. The cycles before
        // it keep their peak of 0.5, so the level set above still holds.
        buffer.FadeOut(0.002f);

        Assert.Equal(0.5f, buffer.Peak(), 3);
        Assert.Equal(0f, buffer.Samples[^1]);
        // A full sine of peak 0.5 has an RMS of about 0.354, and the fade takes a little off.
        Assert.InRange(buffer.Rms(), 0.3f, 0.36f);
    }

    private static float Level(Biquad filter, float frequency) => Level(frequency, filter.Process);

    /// <summary>
    /// The tone has an amplitude of 1, so the peak that comes out is the gain at that frequency.
    /// The first quarter of a second is left out, to let the filter's start-up settle.
    /// </summary>
    private static float Level(float frequency, Func<float, float> process)
    {
        var tone = new Oscillator(Waveform.Sine, frequency);
        var peak = 0f;
        for (var i = 0; i < 24000; i++)
        {
            var output = process(tone.Next());
            if (i > 12000)
                peak = Math.Max(peak, MathF.Abs(output));
        }
        return peak;
    }
}
