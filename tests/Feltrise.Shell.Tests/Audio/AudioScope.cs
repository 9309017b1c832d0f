using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tests;
using Feltrise.Shell.Audio;

namespace Feltrise.Shell.Tests.Audio;

/// <summary>
/// A fresh start for the sound's tests: a test loop, empty preferences in a data folder of its own, and a mixer of the
/// game's groups with an audio controller over three short tracks.
/// </summary>
public sealed class AudioScope : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "feltrise-shell-tests", Guid.NewGuid().ToString("N"));

    public AudioScope()
    {
        DataFolder.Use("audio", folder);
        Controller = new AudioController
        {
            audioMixer = Mixer,
            amgMusicInterface = Mixer.FindGroup(GameMixer.InterfaceMusic),
            amgMusicGame = Mixer.FindGroup(GameMixer.GameMusic),
            musics = [Track("one"), Track("two"), Track("three")],
        };
    }

    public TestLoop Loop { get; } = new();
    public AudioMixer Mixer { get; } = GameMixer.Configure(new AudioMixer());
    public AudioController Controller { get; }

    public static AudioClip Track(string name, float seconds = 0.5f) =>
        new(name, new float[(int)(seconds * AudioOutput.SampleRate)]);

    public float Level(string parameter) => Mixer.TryGetParameter(parameter, out var level) ? level : float.NaN;

    public void Dispose()
    {
        // Written now, so that no save is left pending for a folder that is about to go.
        Preferences.Save();
        Loop.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
