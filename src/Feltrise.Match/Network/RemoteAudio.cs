using Feltrise.Engine.Audio;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;

namespace Feltrise.Match.Network;

/// <summary>Plays on this device the sounds that the shooter's device announces, found by clip name among the synchronised records.</summary>
public sealed class RemoteAudio : Component
{
    public AudioMixerGroup? _AudioMixerGroup;
    public List<DetachedAudio> _SynchronizedAudios = [];

    protected override void OnEnabled() => Synchronizer.OnAudio += OnAudio;

    protected override void OnDisabled() => Synchronizer.OnAudio -= OnAudio;

    /// <summary>The first record that holds a clip of the announced name plays it; it is not announced again.</summary>
    public void OnAudio(Hashtable? table)
    {
        var name = table is not null && table.TryGetValue("clip", out var value) ? value as string : null;
        var clip = name is null ? null : _SynchronizedAudios.Select(a => a.Clips.FirstOrDefault(c => c.Name == name)).FirstOrDefault(c => c is not null);
        if (clip is null)
        {
            Log.Warning("Audio not exist in sycrhonized clips");
            return;
        }
        Play(clip);
    }

    /// <summary>From a source of its own, which goes when the clip is over.</summary>
    public AudioSource Play(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var source = new AudioSource { Clip = clip, OutputGroup = _AudioMixerGroup };
        var holder = SceneManager.ActiveScene.Add(new SceneObject(SceneObject.Name) { source });
        source.Play();
        DestroyAfter(holder, clip.Length).Forget("a relayed match sound");
        return source;
    }

    private static async Task DestroyAfter(SceneObject holder, float seconds)
    {
        await Wait.Seconds(seconds, holder.Lifetime).IgnoreCancellation();
        holder.Destroy();
    }
}
