using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Audio;

/// <summary>
/// Plays clips from a scene object, without position in space. It sounds only while its object is live: disabling or
/// destroying the object stops it, and a <see cref="Play"/> asked for before that starts once the object is live.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];
    private AudioClip? clip;
    private Voice? main;
    private volatile float volume = 1f;
    private volatile float pitch = 1f;
    private volatile bool loop;
    private volatile AudioMixerGroup? outputGroup;
    private bool playWhenLive;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); }

    /// <summary>Speed and pitch together: 2 plays an octave higher in half the time. 0.01 to 4.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.01f, 4f); }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>The mixer group it plays through; none means the main mixer's Master.</summary>
    public AudioMixerGroup? OutputGroup { get => outputGroup; set => outputGroup = value; }

    /// <summary>Whether <see cref="Clip"/> is playing (one-shots aside).</summary>
    public bool IsPlaying => playWhenLive || main is { Finished: false };

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => main is { Finished: false } ? main.Time : 0f;

    /// <summary>Plays <see cref="Clip"/> from the start, in place of what it was playing.</summary>
    public void Play()
    {
        StopMain();
        if (clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            playWhenLive = true;
            return;
        }
        main = Start(clip, 1f, oneShot: false);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever else plays; ignored while the object is not live.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
            Start(oneShot, Math.Clamp(volumeScale, 0f, 1f), oneShot: true);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        playWhenLive = false;
        foreach (var voice in voices)
            AudioOutput.Stop(voice);
        voices.Clear();
        main = null;
    }

    protected internal override void OnEnabled()
    {
        if (playWhenLive)
            Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    private Voice Start(AudioClip played, float volumeScale, bool oneShot)
    {
        voices.RemoveAll(voice => voice.Finished);
        var voice = new Voice(this, played, volumeScale, oneShot);
        voices.Add(voice);
        AudioOutput.Start(voice);
        return voice;
    }

    private void StopMain()
    {
        playWhenLive = false;
        if (main is null)
            return;
        AudioOutput.Stop(main);
        voices.Remove(main);
        main = null;
    }
}
