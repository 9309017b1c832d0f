namespace Feltrise.Shell.Sounds.Music;

/// <summary>The background music: three quiet loops, each about half a minute.</summary>
public static class MusicTracks
{
    /// <summary>86 BPM, F major: Fmaj9, Em7, Dm9, Cmaj7.</summary>
    public static MusicLoop Lounge { get; } = new(SoundNames.MusicLounge, Bpm: 86f, Repeats: 3, Seed: 101,
    [
        new(41, 53, 57, 60, 64, 67),
        new(40, 52, 55, 59, 62),
        new(38, 53, 57, 60, 64),
        new(36, 52, 55, 59, 64),
    ]);

    /// <summary>92 BPM, A minor: Am9, Fmaj7, Cadd9, G6.</summary>
    public static MusicLoop Dusk { get; } = new(SoundNames.MusicDusk, Bpm: 92f, Repeats: 3, Seed: 202,
    [
        new(45, 57, 60, 64, 67, 71),
        new(41, 53, 57, 60, 64),
        new(36, 55, 60, 62, 64),
        new(43, 55, 59, 62, 64),
    ]);

    /// <summary>80 BPM, D major: Dmaj9, Bm9, Gmaj7, A7sus4.</summary>
    public static MusicLoop Harbour { get; } = new(SoundNames.MusicHarbour, Bpm: 80f, Repeats: 2, Seed: 303,
    [
        new(38, 54, 57, 61, 64),
        new(35, 50, 54, 57, 61),
        new(43, 55, 59, 62, 66),
        new(45, 50, 55, 57, 64),
    ]);

    public static IReadOnlyList<MusicLoop> All { get; } = [Lounge, Dusk, Harbour];
}
