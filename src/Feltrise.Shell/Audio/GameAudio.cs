using Feltrise.Engine.Audio;
using Feltrise.Engine.Settings;
using Feltrise.Shell.Sounds;

namespace Feltrise.Shell.Audio;

/// <summary>The game's sound at start-up: what must exist before the settings are read, and what starts after.</summary>
public static class GameAudio
{
    /// <summary>
    /// Makes the mixer's groups and registers every sound in the clip library, which the settings name. Costs the
    /// calling thread a few milliseconds at most: the sounds render later, on worker threads.
    /// </summary>
    public static SettingsLoader Prepare(SettingsLoader loader)
    {
        GameMixer.Configure(AudioMixer.Main);
        GameSounds.Register();
        return loader.Register<AudioController>().Register<QualityController>().Register<AudioSequence>();
    }

    /// <summary>Applies the stored volumes and quality and starts the music, once the settings are read.</summary>
    public static void Start()
    {
        foreach (var audio in Resources.LoadAll<AudioController>())
            audio.Initialize();
        foreach (var quality in Resources.LoadAll<QualityController>())
            quality.Initialize();
    }
}
