namespace Feltrise.Engine.Audio;

/// <summary>
/// A group of a mixer's tree. What plays through a group is scaled by its volume and by every group above it.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> children = [];
    private float volumeDb;
    private volatile float gain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>"Master/Music/Interface".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The group's own volume, −80 (silent) to +20 dB.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set
        {
            volumeDb = Math.Clamp(float.IsNaN(value) ? 0f : value, Decibels.Silent, Decibels.Loudest);
            gain = Decibels.ToGain(volumeDb);
        }
    }

    /// <summary>The factor applied to what plays here: this group's gain times that of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var total = 1f;
            for (var group = this; group is not null; group = group.Parent)
                total *= group.gain;
            return total;
        }
    }

    /// <summary>A new group under this one.</summary>
    public AudioMixerGroup AddGroup(string name) =>
        children.Any(child => child.Name == name)
            ? throw new ArgumentException($"{Path} already has a group named {name}.", nameof(name))
            : new AudioMixerGroup(Mixer, name, this);

    public override string ToString() => Path;
}
