using Feltrise.Engine.Audio.Synthesis;

namespace Feltrise.Shell.Sounds.Music;

/// <summary>
/// A quiet looping piece in four-four: a chord a bar, played <see cref="Repeats"/> times, as pads, a bass and a
/// plucked line of eighths that leaves some notes out (differently each time round, from <see cref="Seed"/>). It is
/// rendered into a looping buffer, so the tails of the last bar sound under the first and the loop has no seam.
/// </summary>
public sealed record MusicLoop(string Name, float Bpm, int Repeats, uint Seed, IReadOnlyList<Chord> Progression)
{
    private const float Peak = 0.45f;
    private static readonly int[] Pattern = [0, 2, 1, 3, 2, 4, 3, 5];

    public int Bars => Progression.Count * Repeats;
    public float BeatSeconds => 60f / Bpm;
    public float BarSeconds => 4f * BeatSeconds;
    public float Seconds => Bars * BarSeconds;

    public SoundDesign Design => new(Name, Seconds, Channels: 2, Peak, Compose, Loops: true);

    private void Compose(SoundBuffer buffer)
    {
        var pads = new SoundBuffer(buffer.Frames, 2, loops: true);
        var plucks = new SoundBuffer(buffer.Frames, 2, loops: true);
        var noise = new Noise(Seed);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Progression[bar % Progression.Count];
            var at = bar * BarSeconds;
            for (var k = 0; k < chord.Voicing.Length; k++)
            {
                var pan = chord.Voicing.Length == 1 ? 0f : -0.45f + 0.9f * k / (chord.Voicing.Length - 1);
                Instruments.Pad(pads, at, BarSeconds + 0.05f, chord.Voicing[k], 0.09f, pan);
            }
            Instruments.Bass(buffer, at, BarSeconds * 0.5f - 0.05f, chord.Bass, 0.32f);
            Instruments.Bass(buffer, at + BarSeconds * 0.5f, BarSeconds * 0.5f - 0.05f, chord.Bass, 0.22f);
            PluckedLine(plucks, at, chord, ref noise, firstRound: bar < Progression.Count);
        }
        Echo.Apply(plucks, delay: 0.75f * BeatSeconds, feedback: 0.38f, wet: 0.45f, damping: 2500f);
        Echo.Apply(pads, delay: 0.13f, feedback: 0.3f, wet: 0.25f, damping: 1800f);
        buffer.Mix(pads);
        buffer.Mix(plucks, gain: 0.8f);
        buffer.StartAtQuietestFrame(0.05f);
    }

    /// <summary>Eighths over the chord; the first time round sparser, so the piece opens up as it goes.</summary>
    private void PluckedLine(SoundBuffer plucks, float barStart, Chord chord, ref Noise noise, bool firstRound)
    {
        var arpeggio = chord.Arpeggio;
        var rest = firstRound ? 0.55f : 0.3f;
        for (var step = 0; step < Pattern.Length; step++)
        {
            if (noise.Range(0f, 1f) < rest)
                continue;
            var note = arpeggio[Pattern[step] % arpeggio.Count];
            var accent = step % 2 == 0 ? 1f : 0.7f;
            // A hair off the grid, as a hand would play.
            var at = barStart + step * BeatSeconds / 2f + noise.Range(0f, 0.012f);
            Instruments.Pluck(plucks, at, note, 0.12f * accent * noise.Range(0.8f, 1f), pan: step % 2 == 0 ? -0.25f : 0.25f);
        }
    }
}
