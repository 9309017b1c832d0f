namespace Feltrise.Engine.Audio;

/// <summary>
/// A tree of groups (Master, with Music and Sfx under it, and any that the game adds) and volume parameters
/// exposed by name, in decibels: the game sets "ivMusic" without knowing which group it moves.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        Music = Master.AddGroup("Music");
        Sfx = Master.AddGroup("Sfx");
    }

    /// <summary>The mixer that sources use unless they are routed elsewhere.</summary>
    public static AudioMixer Main { get; } = new("Main");

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Sfx { get; }

    public IReadOnlyCollection<string> Parameters => parameters.Keys;

    /// <summary>The group at a path ("Master/Music") or of a name, searched from the top.</summary>
    public AudioMixerGroup? FindGroup(string pathOrName)
    {
        foreach (var group in Groups(Master))
            if (group.Path == pathOrName || group.Name == pathOrName)
                return group;
        return null;
    }

    /// <summary>Makes the volume of <paramref name="group"/> settable as <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
            throw new ArgumentException($"{group} belongs to another mixer.", nameof(group));
        parameters[parameter] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool SetParameter(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group))
            return false;
        group.VolumeDb = decibels;
        return true;
    }

    public bool TryGetParameter(string parameter, out float decibels)
    {
        var found = parameters.TryGetValue(parameter, out var group);
        decibels = found ? group!.VolumeDb : 0f;
        return found;
    }

    private static IEnumerable<AudioMixerGroup> Groups(AudioMixerGroup group)
    {
        yield return group;
        foreach (var child in group.Children)
            foreach (var below in Groups(child))
                yield return below;
    }

    public override string ToString() => Name;
}
