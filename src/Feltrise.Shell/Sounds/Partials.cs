using Feltrise.Engine.Audio.Synthesis;

namespace Feltrise.Shell.Sounds;

/// <summary>The pieces the game's sounds are made of: tones, bells, filtered noise and falling thumps.</summary>
internal static class Partials
{
    /// <summary>A tone gliding from <paramref name="frequency"/> to <paramref name="glideTo"/> under an envelope.</summary>
    public static void Tone(SoundBuffer buffer, float at, float frequency, Envelope envelope, float gain,
        Waveform waveform = Waveform.Sine, float pan = 0f, float? glideTo = null, float held = float.PositiveInfinity)
    {
        var oscillator = new Oscillator(waveform, frequency, buffer.SampleRate);
        var start = buffer.FrameAt(at);
        var frames = buffer.FrameAt(envelope.Duration(held));
        var end = glideTo ?? frequency;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / buffer.SampleRate;
            // Exponential glide: the pitch falls evenly in musical terms, as a struck object's does.
            if (end != frequency)
                oscillator.Frequency = frequency * MathF.Pow(end / frequency, (float)i / frames);
            buffer.Add(start + i, oscillator.Next() * envelope.At(t, held) * gain, pan);
        }
    }

    /// <summary>A struck bell: a few partials a little out of harmony, the higher ones dying sooner.</summary>
    public static void Bell(SoundBuffer buffer, float at, float frequency, float decay, float gain, float pan = 0f)
    {
        ReadOnlySpan<(float Ratio, float Level, float Decay)> partials = [(1f, 1f, 1f), (2.01f, 0.35f, 0.6f), (3.02f, 0.12f, 0.35f), (4.17f, 0.06f, 0.2f)];
        foreach (var (ratio, level, share) in partials)
            Tone(buffer, at, frequency * ratio, Envelope.Percussive(0.002f, decay * share), gain * level, pan: pan);
    }

    /// <summary>
    /// Noise through a band-pass whose centre sweeps from <paramref name="from"/> to <paramref name="to"/> Hz, and
    /// across the speakers from <paramref name="panFrom"/> to <paramref name="panTo"/>.
    /// </summary>
    public static void NoiseBand(SoundBuffer buffer, float at, Envelope envelope, float from, float to, float gain,
        uint seed, float q = 1f, float panFrom = 0f, float panTo = 0f, bool pink = true)
    {
        var noise = new Noise(seed);
        var filter = new Biquad(FilterKind.BandPass, from, q, buffer.SampleRate);
        var start = buffer.FrameAt(at);
        var frames = buffer.FrameAt(envelope.Duration(float.PositiveInfinity));
        for (var i = 0; i < frames; i++)
        {
            var progress = (float)i / frames;
            if (from != to && i % 16 == 0)
                filter.Cutoff = from * MathF.Pow(to / from, progress);
            var input = pink ? noise.Pink() * 3f : noise.White();
            var pan = panFrom + (panTo - panFrom) * progress;
            buffer.Add(start + i, filter.Process(input) * envelope.At((float)i / buffer.SampleRate) * gain, pan);
        }
    }

    /// <summary>A short knock: a burst of noise around <paramref name="frequency"/>, with a tone at its heart.</summary>
    public static void Knock(SoundBuffer buffer, float at, float frequency, float decay, float gain, uint seed, float pan = 0f)
    {
        NoiseBand(buffer, at, Envelope.Percussive(0.0004f, decay), frequency, frequency, gain, seed, q: 2.5f, panFrom: pan, panTo: pan, pink: false);
        Tone(buffer, at, frequency, Envelope.Percussive(0.0004f, decay * 0.8f), gain * 0.4f, pan: pan);
    }

    /// <summary>A low blow whose pitch falls, as of something heavy meeting something soft.</summary>
    public static void Thump(SoundBuffer buffer, float at, float from, float to, float decay, float gain, float pan = 0f) =>
        Tone(buffer, at, from, Envelope.Percussive(0.002f, decay), gain, pan: pan, glideTo: to);
}
