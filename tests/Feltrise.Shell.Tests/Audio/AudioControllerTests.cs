/*
 * Checks how AudioController carries stored volume levels to the mixer, and how it chooses the
 * music's track and output group. Each test has a fresh AudioScope with empty preferences, a mixer
 * and a controller over three tracks. A level is looked up under one key in two places, the
 * preferences and the mixer's parameters, and both must agree. Tests that read musicSource call
 * Initialize first, as that is what starts the music.
 */
using Feltrise.Api.Configs;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Audio;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Shell.Tests.Audio;

public sealed class AudioControllerTests : IDisposable
{
    private readonly AudioScope scope = new();
    private AudioController Controller => scope.Controller;

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_first_start_stores_the_default_levels_and_plays_the_first_track_as_interface_music()
    {
        Controller.Initialize();

        // NaN as the default makes a key that was never stored fail the comparison; a default of 0
        // would pass for the two effect levels. Level gives NaN for an unknown parameter in the
        // same way.
        Assert.Equal([0f, -10f, 0f, -10f], Keys.Select(key => Preferences.GetFloat(key, float.NaN)));
        Assert.Equal([0f, -10f, 0f, -10f], Keys.Select(scope.Level));
        Assert.False(Controller.Interface_MuteSFXs || Controller.Interface_MuteMusic || Controller.Game_MuteSFXs || Controller.Game_MuteMusic);

        var source = Controller.musicSource!;
        Assert.Equal(("@MusicSource", true, true), (source.SceneObject.Name, source.Loop, source.IsPlaying));
        Assert.Same(SceneManager.PersistentScene, source.SceneObject.Scene);
        Assert.Same(Controller.musics[0], source.Clip);
        Assert.Same(Controller.amgMusicInterface, source.OutputGroup);
    }

    [Fact]
    public void Stored_levels_are_applied_and_a_second_start_changes_nothing()
    {
        Preferences.SetFloat(Keywords.InterfaceVolumeSFXs, -12f);
        Preferences.SetFloat(Keywords.GameVolumeMusic, -80f);
        Controller.Initialize();
        var source = Controller.musicSource;
        // This changes a level after the first start, so the second Initialize would show itself
        // if it applied defaults again or made another source.
        Controller.SetInterfaceVolumeMusic(-30f);

        Controller.Initialize();

        Assert.Same(source, Controller.musicSource);
        // In the order of Keys: -12 was stored, -30 was set between the two starts, 0 is the
        // default, and -80 was stored.
        Assert.Equal([-12f, -30f, 0f, -80f], Keys.Select(scope.Level));
        // A stored level of -80 reads as muted without a mute setter having been called; -30 is
        // merely quiet.
        Assert.True(Controller.Game_MuteMusic);
        Assert.False(Controller.Interface_MuteMusic);
    }

    /// <summary>
    /// Each row holds the key, the level that unmuting gives, the setter and the getter of one
    /// channel. Effects return to 0 and music to -10.
    /// </summary>
    public static TheoryData<string, float, Action<AudioController, bool>, Func<AudioController, bool>> Channels => new()
    {
        { Keywords.InterfaceVolumeSFXs, 0f, (c, on) => c.SetInterfaceMuteSfxs(on), c => c.Interface_MuteSFXs },
        { Keywords.InterfaceVolumeMusic, -10f, (c, on) => c.SetInterfaceMuteMusic(on), c => c.Interface_MuteMusic },
        { Keywords.GameVolumeSFXs, 0f, (c, on) => c.SetGameMuteSfxs(on), c => c.Game_MuteSFXs },
        { Keywords.GameVolumeMusic, -10f, (c, on) => c.SetGameMuteMusic(on), c => c.Game_MuteMusic },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_mute_setter_takes_the_wanted_sound_on_state_and_restores_the_fixed_level(
        string key, float unmuted, Action<AudioController, bool> setSoundOn, Func<AudioController, bool> isMuted)
    {
        // The odd level of -33 tells a fixed level from a remembered one: unmuting must give 0 or
        // -10, not -33.
        Preferences.SetFloat(key, -33f);
        Assert.False(isMuted(Controller));

        // The setter's argument means sound on, so false mutes.
        setSoundOn(Controller, false);
        Assert.Equal((-80f, -80f, true), (Preferences.GetFloat(key), scope.Level(key), isMuted(Controller)));

        setSoundOn(Controller, true);
        Assert.Equal((unmuted, unmuted, false), (Preferences.GetFloat(key), scope.Level(key), isMuted(Controller)));
    }

    [Fact]
    public void The_music_goes_through_the_interface_group_only_in_the_scene_of_build_index_0()
    {
        SceneManager.Register(0, "Interface", _ => { });
        SceneManager.Register(3, "Match", _ => { });
        Controller.Initialize();
        var source = Controller.musicSource!;

        // The music starts in the interface group, so loading scene 3 first forces a change, and
        // going back to scene 0 forces the opposite one.
        SceneManager.LoadScene(3);
        Assert.Same(Controller.amgMusicGame, source.OutputGroup);
        SceneManager.LoadScene(0);
        Assert.Same(Controller.amgMusicInterface, source.OutputGroup);

        Assert.Same(source, Controller.musicSource);
        Assert.True(source.IsPlaying);
        Assert.False(source.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(99, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void Selecting_a_track_keeps_the_index_within_the_list_and_plays_it(int asked, int selected)
    {
        // With three tracks the valid indices are 0 to 2, so 99 becomes 2 and -1 becomes 0.
        Controller.Initialize();

        Controller.SelectSongClip(asked);

        Assert.Equal(selected, Controller.ClipSelected);
        Assert.Same(Controller.musics[selected], Controller.musicSource!.Clip);
        Assert.True(Controller.musicSource.IsPlaying);
        Assert.False(Preferences.HasKey("clipSelected"));
    }

    [Fact]
    public void A_controller_without_tracks_or_groups_is_refused()
    {
        // The first controller has groups but no tracks, the second a track but no groups, so each
        // lacks just one of the two requirements.
        Assert.Throws<InvalidOperationException>(new AudioController { amgMusicGame = scope.Mixer.Music, amgMusicInterface = scope.Mixer.Music }.OnValidate);
        Assert.Throws<InvalidOperationException>(new AudioController { musics = [AudioScope.Track("one")] }.OnValidate);
    }

    /// <summary>
    /// The expected arrays above list their levels in this order, so a change here must be made
    /// there too.
    /// </summary>
    private static readonly string[] Keys =
        [Keywords.InterfaceVolumeSFXs, Keywords.InterfaceVolumeMusic, Keywords.GameVolumeSFXs, Keywords.GameVolumeMusic];
}
