using Feltrise.Api.Configs;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Settings;
using Feltrise.Shell.Audio;

namespace Feltrise.Game;

/// <summary>What the game ships beside its code: the settings records and the texts of each language.</summary>
public static class GameResources
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Reads the settings records (with the profile's overrides) and the texts. A broken file throws
    /// <see cref="SettingsException"/>, whose message names it.</summary>
    public static void Load()
    {
        var settings = Path.Combine(Folder, "Settings");
        if (Directory.Exists(settings))
            GameAudio.Prepare(new SettingsLoader()).Register<BackendApiConfig>().Register<GlobalGameConfig>().Load(settings);
        Texts.Start(Path.Combine(Folder, "Texts"));
    }
}
