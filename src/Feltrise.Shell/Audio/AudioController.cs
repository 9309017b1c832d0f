using Feltrise.Api.Configs;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Newtonsoft.Json;

namespace Feltrise.Shell.Audio;

/// <summary>
/// The four volumes (effects and music, for the interface and for the match), kept in the device preferences in
/// decibels and set on the mixer's exposed parameters of the same names; mute switches over them; and the looping
/// background music, which plays through the interface's music group in the scene of build index 0 and through the
/// match's everywhere else. Lives for the process.
/// </summary>
public sealed partial class AudioController : SettingsRecord
{
    public const float MutedLevel = -80f;
    public const float EffectsLevel = 0f;
    public const float MusicLevel = -10f;

    /// <summary>The mixer with the four exposed volume parameters.</summary>
    [JsonIgnore]
    public AudioMixer audioMixer = AudioMixer.Main;

    /// <summary>The music's group while the active scene has any build index but 0.</summary>
    public AudioMixerGroup? amgMusicGame;

    /// <summary>The music's group while the active scene is the one of build index 0.</summary>
    public AudioMixerGroup? amgMusicInterface;

    /// <summary>The background music tracks; at least one.</summary>
    public List<AudioClip> musics = [];

    private int clipSelected;

    /// <summary>The music player, made by <see cref="Initialize"/>.</summary>
    [JsonIgnore]
    public AudioSource? musicSource { get; private set; }

    /// <summary>The current track's index; 0 at every start, not kept.</summary>
    public int ClipSelected => clipSelected;

    public override void OnValidate()
    {
        if (musics.Count == 0 || musics.Any(clip => clip is null))
            throw new InvalidOperationException("the music needs at least one track, and no empty one");
        if (amgMusicGame is null || amgMusicInterface is null)
            throw new InvalidOperationException("both music groups (amgMusicGame, amgMusicInterface) are needed");
    }

    /// <summary>Applies the stored volumes and starts the music; a second call does nothing.</summary>
    public void Initialize()
    {
        if (musicSource is not null)
            return;
        SetInterfaceVolumeSfxs(Preferences.GetFloat(Constants.Keywords.InterfaceVolumeSFXs, EffectsLevel));
        SetInterfaceVolumeMusic(Preferences.GetFloat(Constants.Keywords.InterfaceVolumeMusic, MusicLevel));
        SetGameVolumeSfxs(Preferences.GetFloat(Constants.Keywords.GameVolumeSFXs, EffectsLevel));
        SetGameVolumeMusic(Preferences.GetFloat(Constants.Keywords.GameVolumeMusic, MusicLevel));

        var source = new AudioSource { Loop = true, Clip = musics[clipSelected], OutputGroup = amgMusicInterface };
        musicSource = source;
        SceneManager.DontDestroyOnLoad(new SceneObject("@MusicSource") { source });
        source.Play();
        SceneManager.ActiveSceneChanged += (_, next) =>
            source.OutputGroup = next.BuildIndex == 0 ? amgMusicInterface : amgMusicGame;
    }

    /// <summary>Plays track <paramref name="index"/> (kept within the list) from its start.</summary>
    public void SelectSongClip(int index)
    {
        clipSelected = Math.Clamp(index, 0, musics.Count - 1);
        if (musicSource is null)
            return;
        musicSource.Clip = musics[clipSelected];
        musicSource.Play();
    }
}
