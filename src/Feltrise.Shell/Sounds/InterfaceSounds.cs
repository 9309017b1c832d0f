using Feltrise.Engine.Audio.Synthesis;
using static Feltrise.Shell.Sounds.Partials;

namespace Feltrise.Shell.Sounds;

/// <summary>The interface's sounds: soft, short and a little musical, never louder than the music needs.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft tick: two quick sine blips and a breath of noise.</summary>
    public static SoundDesign Click { get; } = new(SoundNames.Click, 0.06f, 1, 0.4f, buffer =>
    {
        Tone(buffer, 0f, 2100f, Envelope.Percussive(0.0008f, 0.022f), 0.5f);
        Tone(buffer, 0f, 1050f, Envelope.Percussive(0.0008f, 0.04f), 0.35f);
        Knock(buffer, 0f, 4200f, 0.008f, 0.12f, seed: 11);
    });

    /// <summary>Two rising notes, a fourth apart.</summary>
    public static SoundDesign Toggle { get; } = new(SoundNames.Toggle, 0.18f, 1, 0.38f, buffer =>
    {
        Tone(buffer, 0f, Pitch.Frequency(83), Envelope.Percussive(0.002f, 0.07f), 0.5f, Waveform.Triangle);
        Tone(buffer, 0.05f, Pitch.Frequency(88), Envelope.Percussive(0.002f, 0.11f), 0.5f, Waveform.Triangle);
    });

    /// <summary>A whoosh that rises and moves left to right as a sheet comes up.</summary>
    public static SoundDesign SheetOpen { get; } = new(SoundNames.SheetOpen, 0.34f, 2, 0.3f, buffer =>
        NoiseBand(buffer, 0f, new Envelope(0.13f, 0.2f), from: 320f, to: 1900f, gain: 1f, seed: 21, q: 1.1f, panFrom: -0.35f, panTo: 0.35f));

    /// <summary>The same whoosh falling back, right to left.</summary>
    public static SoundDesign SheetClose { get; } = new(SoundNames.SheetClose, 0.3f, 2, 0.28f, buffer =>
        NoiseBand(buffer, 0f, new Envelope(0.08f, 0.21f), from: 1700f, to: 300f, gain: 1f, seed: 22, q: 1.1f, panFrom: 0.35f, panTo: -0.35f));

    /// <summary>Two bell notes, a fifth apart, for a notice coming in.</summary>
    public static SoundDesign Notice { get; } = new(SoundNames.Notice, 1.1f, 1, 0.4f, buffer =>
    {
        Bell(buffer, 0f, Pitch.Frequency(79), decay: 0.9f, gain: 0.6f);
        Bell(buffer, 0.11f, Pitch.Frequency(86), decay: 0.95f, gain: 0.5f);
    });

    /// <summary>A countdown's second: a short round beep.</summary>
    public static SoundDesign CountdownBeep { get; } = new(SoundNames.CountdownBeep, 0.17f, 1, 0.38f, buffer =>
    {
        Tone(buffer, 0f, 880f, Envelope.Percussive(0.004f, 0.16f), 0.8f);
        Tone(buffer, 0f, 1760f, Envelope.Percussive(0.004f, 0.08f), 0.12f);
    });

    /// <summary>The countdown's end: higher, longer, with its fifth.</summary>
    public static SoundDesign CountdownGo { get; } = new(SoundNames.CountdownGo, 0.5f, 1, 0.45f, buffer =>
    {
        Tone(buffer, 0f, 1318.5f, new Envelope(0.005f, 0.45f), 0.7f);
        Tone(buffer, 0f, 1975.5f, new Envelope(0.005f, 0.35f), 0.3f, Waveform.Triangle);
        Tone(buffer, 0f, 659.25f, new Envelope(0.005f, 0.3f), 0.2f);
    });

    /// <summary>Two low, dull buzzes: clearly "no", without a rasp.</summary>
    public static SoundDesign Error { get; } = new(SoundNames.Error, 0.34f, 1, 0.36f, buffer =>
    {
        foreach (var at in new[] { 0f, 0.15f })
        {
            var pulse = new SoundBuffer(0.17f);
            Tone(pulse, 0f, 146.8f, Envelope.Percussive(0.01f, 0.15f), 0.5f, Waveform.Saw);
            Tone(pulse, 0f, 155.6f, Envelope.Percussive(0.01f, 0.15f), 0.4f, Waveform.Saw);
            LowPass(pulse, 900f);
            buffer.Mix(pulse, buffer.FrameAt(at));
        }
    });

    /// <summary>A sparkle for a prize or coins: a rising run of bells over a shimmer.</summary>
    public static SoundDesign Prize { get; } = new(SoundNames.Prize, 1.3f, 2, 0.4f, buffer =>
    {
        ReadOnlySpan<int> run = [84, 88, 91, 96, 100, 103];
        for (var i = 0; i < run.Length; i++)
            Bell(buffer, i * 0.055f, Pitch.Frequency(run[i]), decay: 0.7f, gain: 0.45f, pan: -0.5f + i * 0.2f);
        NoiseBand(buffer, 0.05f, new Envelope(0.15f, 0.8f), from: 7000f, to: 9000f, gain: 0.1f, seed: 31, q: 0.8f, panFrom: 0.4f, panTo: -0.4f);
    });

    /// <summary>Darkens a mono buffer in place.</summary>
    private static void LowPass(SoundBuffer buffer, float cutoff)
    {
        var filter = new Biquad(FilterKind.LowPass, cutoff, 0.707f, buffer.SampleRate);
        for (var i = 0; i < buffer.Samples.Length; i++)
            buffer.Samples[i] = filter.Process(buffer.Samples[i]);
    }
}
