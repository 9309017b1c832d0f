using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tasks;
using Newtonsoft.Json;

namespace Feltrise.Shell.Audio;

/// <summary>
/// A one-shot sound that varies each time: a clip picked at random among <see cref="clips"/>, at a volume and pitch
/// drawn from their ranges, played from an object of its own in the active scene that goes once the clip is over.
/// </summary>
public sealed class AudioSequence : SettingsRecord
{
    /// <summary>The sound device mixes ahead in buffers of a few milliseconds: the object stays this much longer.</summary>
    public const float DeviceMargin = 0.1f;

    public AudioMixerGroup? audioMixerGroup;
    public AudioClip[] clips = [];
    public FloatRange volume = new(1f, 1f);
    public FloatRange pitch = new(1f, 1f);

    /// <summary>Where the picks come from; a test can seed it.</summary>
    [JsonIgnore]
    public Random Random { get; set; } = Random.Shared;

    public override void OnValidate()
    {
        if (clips.Any(clip => clip is null))
            throw new InvalidOperationException("a clip of the sequence is empty");
        if (volume.Min > volume.Max || pitch.Min > pitch.Max || volume.Min < 0f || pitch.Min <= 0f)
            throw new InvalidOperationException("volume and pitch run from a minimum to a maximum, volume from 0, pitch above 0");
    }

    public void Play() => Play(1f);

    /// <summary>
    /// Plays one pick, its volume scaled by <paramref name="volumeScale"/> (0 to 1): a ball's click, say, by how fast
    /// it was going. With no clips, nothing.
    /// </summary>
    public AudioSource? Play(float volumeScale)
    {
        if (clips.Length == 0)
            return null;
        var clip = clips[Random.Next(clips.Length)];
        var source = new AudioSource
        {
            Clip = clip,
            OutputGroup = audioMixerGroup,
            Volume = volume.Pick(Random) * Math.Clamp(volumeScale, 0f, 1f),
            Pitch = pitch.Pick(Random),
        };
        var holder = SceneManager.ActiveScene.Add(new SceneObject("Audio") { source });
        source.Play();
        DestroyAfter(holder, clip.Length / source.Pitch + DeviceMargin).Forget("an audio sequence");
        return source;
    }

    private static async Task DestroyAfter(SceneObject holder, float seconds)
    {
        try
        {
            await Wait.Seconds(seconds, holder.Lifetime);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        holder.Destroy();
    }
}
