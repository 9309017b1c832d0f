namespace Feltrise.Engine.Audio;

/// <summary>
/// The app's clips by name ("Interface/Click"), so that settings files can name the sounds they play. The game
/// registers its clips before it reads its settings.
/// </summary>
public static class ClipLibrary
{
    private static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private static readonly Lock gate = new();

    /// <summary>Adds a clip under its name, in place of one of the same name.</summary>
    public static AudioClip Register(AudioClip clip)
    {
        lock (gate)
            clips[clip.Name] = clip;
        return clip;
    }

    public static AudioClip? Find(string name)
    {
        lock (gate)
            return clips.GetValueOrDefault(name);
    }

    public static IReadOnlyList<AudioClip> All
    {
        get
        {
            lock (gate)
                return [.. clips.Values];
        }
    }

    /// <summary>Forgets every clip; for a fresh start in tests.</summary>
    public static void Clear()
    {
        lock (gate)
            clips.Clear();
    }
}
