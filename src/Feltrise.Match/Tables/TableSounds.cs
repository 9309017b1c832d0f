using Feltrise.Engine.Audio;
using Feltrise.Engine.Settings;
using Feltrise.Match.Network;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Sounds;

namespace Feltrise.Match.Tables;

/// <summary>
/// The table's sound records, made from the game's clips: clicks, cushion thuds, pocket drops, the cue's strike and
/// the fine-aim wheel's tick, all through the match's effects group. Without the clips (a test) each has none and
/// stays silent.
/// </summary>
public sealed class TableSounds
{
    public DetachedAudio BallContact { get; } = Record("BallContactAudio", SoundNames.BallClick + "1", SoundNames.BallClick + "2", SoundNames.BallClick + "3");
    public DetachedAudio RailContact { get; } = Record("RailContactAudio", SoundNames.CushionThud);
    public DetachedAudio BallPocketed { get; } = Record("BallPocketedAudio", SoundNames.PocketDrop);
    public DetachedAudio CueShot { get; } = Record("CueShotAudio", SoundNames.CueStrike);

    /// <summary>The sounds that the other devices of a room hear too; the wheel's tick is the aiming player's alone.</summary>
    public IReadOnlyList<DetachedAudio> Relayed => [BallContact, RailContact, BallPocketed, CueShot];

    public AudioSequence FineAimTick { get; } = Resources.Load<AudioSequence>("FineAimTick")
        ?? new AudioSequence { audioMixerGroup = Group, clips = [.. Clips(SoundNames.FineAimTick)] };

    private static AudioMixerGroup? Group => AudioMixer.Main.FindGroup(GameMixer.GameSfx);

    private static DetachedAudio Record(string name, params string[] clips) =>
        new() { Name = name, _AudioMixerGroup = Group, _Clips = [.. Clips(clips)] };

    private static IEnumerable<AudioClip> Clips(params string[] names) =>
        names.Select(ClipLibrary.Find).OfType<AudioClip>();
}
