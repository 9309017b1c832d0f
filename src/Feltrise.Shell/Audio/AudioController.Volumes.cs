/*
 * Sets, stores and mutes the four volumes. Each setter ends in SetVolume, which gives the mixer
 * and the preferences the same level under one key, so a mute is no separate flag but a stored
 * MutedLevel. The mute properties read that level back, and Initialize passes the stored levels
 * through the same setters at start-up.
 */
using Feltrise.Api.Configs;
using Feltrise.Engine.Device;

namespace Feltrise.Shell.Audio;

public sealed partial class AudioController
{
    public void SetInterfaceVolumeSfxs(float level) => SetVolume(Constants.Keywords.InterfaceVolumeSFXs, level);
    public void SetInterfaceVolumeMusic(float level) => SetVolume(Constants.Keywords.InterfaceVolumeMusic, level);
    public void SetGameVolumeSfxs(float level) => SetVolume(Constants.Keywords.GameVolumeSFXs, level);
    public void SetGameVolumeMusic(float level) => SetVolume(Constants.Keywords.GameVolumeMusic, level);

    /// <summary>
    /// True means muted, the opposite sense of the setters' soundOn argument.
    /// </summary>
    public bool Interface_MuteSFXs => IsMuted(Constants.Keywords.InterfaceVolumeSFXs, EffectsLevel);
    public bool Interface_MuteMusic => IsMuted(Constants.Keywords.InterfaceVolumeMusic, MusicLevel);
    public bool Game_MuteSFXs => IsMuted(Constants.Keywords.GameVolumeSFXs, EffectsLevel);
    public bool Game_MuteMusic => IsMuted(Constants.Keywords.GameVolumeMusic, MusicLevel);

    // Each mute setter takes the wanted sound-on state: true restores the fixed level, false mutes.
    public void SetInterfaceMuteSfxs(bool soundOn) => SetInterfaceVolumeSfxs(soundOn ? EffectsLevel : MutedLevel);
    /// <summary>
    /// A level chosen earlier is lost: music at -25 goes to -80 when muted and returns at -10.
    /// </summary>
    public void SetInterfaceMuteMusic(bool soundOn) => SetInterfaceVolumeMusic(soundOn ? MusicLevel : MutedLevel);
    public void SetGameMuteSfxs(bool soundOn) => SetGameVolumeSfxs(soundOn ? EffectsLevel : MutedLevel);
    public void SetGameMuteMusic(bool soundOn) => SetGameVolumeMusic(soundOn ? MusicLevel : MutedLevel);

    /// <summary>
    /// The level is in decibels and is not clamped here.
    /// </summary>
    private void SetVolume(string key, float level)
    {
        audioMixer.SetParameter(key, level);
        Preferences.SetFloat(key, level);
    }

    /// <summary>
    /// With nothing stored, the unmuted level stands in, so the answer is false. The comparison is
    /// exact: -79 counts as sounding.
    /// </summary>
    private static bool IsMuted(string key, float unmuted) => Preferences.GetFloat(key, unmuted) == MutedLevel;
}
