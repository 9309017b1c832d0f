using Feltrise.Api.Configs;
using Feltrise.Engine.Audio;

namespace Feltrise.Shell.Audio;

/// <summary>
/// The mixer's groups for the game: music and effects, each for the interface and for the match, with their volumes
/// exposed under the preference keys. Made before the settings are read, since the records name these groups.
/// </summary>
public static class GameMixer
{
    public const string InterfaceMusic = "Master/Music/Interface";
    public const string GameMusic = "Master/Music/Game";
    public const string InterfaceSfx = "Master/Sfx/Interface";
    public const string GameSfx = "Master/Sfx/Game";

    /// <summary>Adds the groups and parameters that <paramref name="mixer"/> lacks; calling again changes nothing.</summary>
    public static AudioMixer Configure(AudioMixer mixer)
    {
        mixer.ExposeVolume(Constants.Keywords.InterfaceVolumeMusic, GroupUnder(mixer.Music, "Interface"));
        mixer.ExposeVolume(Constants.Keywords.GameVolumeMusic, GroupUnder(mixer.Music, "Game"));
        mixer.ExposeVolume(Constants.Keywords.InterfaceVolumeSFXs, GroupUnder(mixer.Sfx, "Interface"));
        mixer.ExposeVolume(Constants.Keywords.GameVolumeSFXs, GroupUnder(mixer.Sfx, "Game"));
        return mixer;
    }

    private static AudioMixerGroup GroupUnder(AudioMixerGroup parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name) ?? parent.AddGroup(name);
}
