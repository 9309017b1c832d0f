using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tasks;

namespace Feltrise.Match.Network;

/// <summary>
/// A match sound that plays one of its clips, picked by how hard the hit was, and tells the other members of the room
/// which one it played. Its loudness follows the same value, so a soft touch clicks softly.
/// </summary>
public sealed class DetachedAudio : SettingsRecord
{
    public AudioMixerGroup? _AudioMixerGroup;
    public List<AudioClip> _Clips = [];

    /// <summary>Who passes played clips on to the room; none while the device is in no room.</summary>
    public static IAudioAnnouncer? Announcer { get; set; }

    public IReadOnlyList<AudioClip> Clips => _Clips;

    /// <summary>The clip for a value of 0 to 1: the nearest index, a tie going to the even one.</summary>
    public AudioClip? Pick(float normalizedValue)
    {
        if (_Clips.Count == 0)
            return null;
        var at = Math.Round(Math.Clamp(float.IsNaN(normalizedValue) ? 0 : normalizedValue, 0, 1) * (_Clips.Count - 1.0), MidpointRounding.ToEven);
        return _Clips[(int)at];
    }

    /// <summary>Loudness for a value of 0 to 1: soft hits stay audible, hard ones are full.</summary>
    public static float Loudness(float normalizedValue) => MathF.Pow(Math.Clamp(float.IsNaN(normalizedValue) ? 0 : normalizedValue, 0, 1), 0.6f);

    /// <summary>Plays the picked clip from a source of its own that goes when the clip is over; with no clips, nothing.</summary>
    public AudioSource? Play(float normalizedValue)
    {
        if (Pick(normalizedValue) is not { } clip)
            return null;
        var source = new AudioSource { Clip = clip, OutputGroup = _AudioMixerGroup, Volume = Loudness(normalizedValue) };
        var holder = SceneManager.ActiveScene.Add(new SceneObject(Name) { source });
        source.Play();
        if (Announcer is { IsInRoom: true } announcer)
            announcer.SendAudioEvent(new Hashtable { ["clip"] = clip.Name });
        DestroyAfter(holder, clip.Length).Forget("a match sound");
        return source;
    }

    private static async Task DestroyAfter(SceneObject holder, float seconds)
    {
        await Wait.Seconds(seconds, holder.Lifetime).IgnoreCancellation();
        holder.Destroy();
    }
}

/// <summary>Passes the name of a clip just played to the other members of the room.</summary>
public interface IAudioAnnouncer
{
    bool IsInRoom { get; }

    /// <summary>Sends the table (its "clip" is the clip's name) to every other member.</summary>
    void SendAudioEvent(Hashtable content);
}
