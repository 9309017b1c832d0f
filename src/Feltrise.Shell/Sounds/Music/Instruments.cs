using Feltrise.Engine.Audio.Synthesis;

namespace Feltrise.Shell.Sounds.Music;

/// <summary>The music's three voices: a warm pad, a soft plucked line and a round bass.</summary>
internal static class Instruments
{
    private static readonly Envelope PadEnvelope = new(Attack: 0.9f, Decay: 0f, Sustain: 1f, Release: 1.4f);
    private static readonly Envelope BassEnvelope = new(Attack: 0.03f, Decay: 0.5f, Sustain: 0.65f, Release: 0.35f);

    /// <summary>Two slightly detuned saws and a sine an octave down, through a low-pass that breathes slowly.</summary>
    public static void Pad(SoundBuffer buffer, float at, float held, int note, float gain, float pan)
    {
        var frequency = Pitch.Frequency(note);
        var low = new Oscillator(Waveform.Saw, Pitch.Detune(frequency, -7f), buffer.SampleRate);
        var high = new Oscillator(Waveform.Saw, Pitch.Detune(frequency, 7f), buffer.SampleRate, phase: 0.37f);
        var sub = new Oscillator(Waveform.Sine, frequency / 2f, buffer.SampleRate);
        var filter = new Biquad(FilterKind.LowPass, 800f, 0.6f, buffer.SampleRate);
        var start = buffer.FrameAt(at);
        var frames = buffer.FrameAt(PadEnvelope.Duration(held));
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / buffer.SampleRate;
            if (i % 32 == 0)
                filter.Cutoff = 650f + 350f * MathF.Sin(2f * MathF.PI * (0.11f * t + note * 0.07f));
            var sample = filter.Process((low.Next() + high.Next()) * 0.5f) + sub.Next() * 0.25f;
            buffer.Add(start + i, sample * PadEnvelope.At(t, held) * gain, pan);
        }
    }

    /// <summary>A felted pluck: a few harmonics, the higher ones dying first.</summary>
    public static void Pluck(SoundBuffer buffer, float at, int note, float gain, float pan)
    {
        ReadOnlySpan<(float Harmonic, float Level, float Decay)> partials = [(1f, 1f, 1.3f), (2f, 0.4f, 0.6f), (3f, 0.15f, 0.3f), (4f, 0.06f, 0.18f)];
        var frequency = Pitch.Frequency(note);
        foreach (var (harmonic, level, decay) in partials)
            Partials.Tone(buffer, at, frequency * harmonic, Envelope.Percussive(0.004f, decay), gain * level, pan: pan);
    }

    /// <summary>A round sine bass with a touch of triangle for definition on small speakers.</summary>
    public static void Bass(SoundBuffer buffer, float at, float held, int note, float gain)
    {
        var frequency = Pitch.Frequency(note);
        Partials.Tone(buffer, at, frequency, BassEnvelope, gain, held: held);
        Partials.Tone(buffer, at, frequency * 2f, BassEnvelope, gain * 0.12f, Waveform.Triangle, held: held);
    }
}
