namespace Feltrise.Shell.Sounds.Music;

/// <summary>One bar's harmony, as MIDI notes: the bass note and the pad's voicing, low to high.</summary>
public sealed record Chord(int Bass, params int[] Voicing)
{
    /// <summary>The notes the plucked line picks from: the voicing an octave up, and its lower half two octaves up.</summary>
    public IReadOnlyList<int> Arpeggio =>
        [.. Voicing.Select(note => note + 12), .. Voicing.Take((Voicing.Length + 1) / 2).Select(note => note + 24)];
}
