/*
 * Loads the audio settings that ship with the game and checks the records they produce: the
 * controller with its music, and one sequence for each one-shot sound. The constructor fills the
 * static resource store from the source tree, and the tests then look records up by type or by
 * name.
 */
using Feltrise.Engine.Audio;
using Feltrise.Engine.Settings;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Sounds;
using Feltrise.Shell.Sounds.Music;

namespace Feltrise.Shell.Tests.Sounds;

public sealed class ShippedAudioSettingsTests : IDisposable
{
    public ShippedAudioSettingsTests()
    {
        // The store is static, so it is emptied before loading and again in Dispose; records left
        // by other tests would break the checks for a single controller.
        Resources.Clear();
        GameAudio.Prepare(new SettingsLoader()).Load(Path.Combine(SourceTree.ShippedSettings, "Audio"), null);
    }

    public void Dispose() => Resources.Clear();

    [Fact]
    public void The_controller_plays_the_three_tracks_through_the_music_groups()
    {
        var audio = Assert.Single(Resources.LoadAll<AudioController>());

        Assert.Equal(MusicTracks.All.Select(track => track.Name), audio.musics.Select(clip => clip.Name));
        Assert.Equal((GameMixer.InterfaceMusic, GameMixer.GameMusic), (audio.amgMusicInterface!.Path, audio.amgMusicGame!.Path));
        Assert.Same(AudioMixer.Main, audio.amgMusicGame.Mixer);
        Assert.Single(Resources.LoadAll<QualityController>());
        Assert.All(audio.musics, clip => Assert.Equal(MusicTracks.All.Single(track => track.Name == clip.Name).Seconds, clip.Length, 3));
    }

    /// <summary>
    /// The names are read by reflection from the public constants, so a new sound constant becomes
    /// a test case by itself. The cast requires each constant to be a string.
    /// </summary>
    public static TheoryData<string> Sequences =>
        [.. typeof(SoundEffects).GetFields().Where(constant => constant.IsLiteral).Select(constant => (string)constant.GetValue(null)!)];

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_one_shot_sound_has_a_record_with_gentle_ranges(string name)
    {
        var sequence = Resources.Load<AudioSequence>(name);

        Assert.NotNull(sequence);
        Assert.NotEmpty(sequence.clips);
        Assert.StartsWith("Master/Sfx/", sequence.audioMixerGroup!.Path);
        // Together the two checks keep the volume between 0.5 and 1 with the minimum not above the
        // maximum. The pitch range has to include 1, the unchanged pitch.
        Assert.InRange(sequence.volume.Min, 0.5f, sequence.volume.Max);
        Assert.InRange(sequence.volume.Max, sequence.volume.Min, 1f);
        Assert.InRange(sequence.pitch.Min, 0.9f, 1f);
        Assert.InRange(sequence.pitch.Max, 1f, 1.1f);
        Assert.All(sequence.clips, clip => Assert.Same(ClipLibrary.Find(clip.Name), clip));
    }
}
