using Feltrise.Engine.Audio;
using Feltrise.Shell.Sounds.Music;

namespace Feltrise.Shell.Sounds;

/// <summary>
/// Every sound of the game. <see cref="Register"/> puts them in the clip library, so that the settings files can
/// name them; each is rendered on a worker thread when the sound device first plays it, so registering costs the
/// calling thread next to nothing, a track never played is never rendered, and without a device nothing is.
/// </summary>
public static class GameSounds
{
    private static readonly Lock gate = new();

    public static IReadOnlyList<SoundDesign> Effects { get; } =
    [
        InterfaceSounds.Click,
        InterfaceSounds.Toggle,
        InterfaceSounds.SheetOpen,
        InterfaceSounds.SheetClose,
        InterfaceSounds.Notice,
        InterfaceSounds.CountdownBeep,
        InterfaceSounds.CountdownGo,
        InterfaceSounds.Error,
        InterfaceSounds.Prize,
        MatchSounds.CueStrike,
        .. MatchSounds.BallClicks,
        MatchSounds.CushionThud,
        MatchSounds.PocketDrop,
        MatchSounds.FineAimTick,
    ];

    public static IEnumerable<SoundDesign> All => [.. Effects, .. MusicTracks.All.Select(track => track.Design)];

    /// <summary>Registers every sound's clip; a second call does nothing.</summary>
    public static void Register()
    {
        lock (gate)
        {
            if (All.All(design => ClipLibrary.Find(design.Name) is not null))
                return;
            foreach (var design in All)
                ClipLibrary.Register(design.Render());
        }
    }
}
