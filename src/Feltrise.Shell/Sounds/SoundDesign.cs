using Feltrise.Engine.Audio;
using Feltrise.Engine.Audio.Synthesis;

namespace Feltrise.Shell.Sounds;

/// <summary>
/// A sound made in code: how long it is, mono or stereo, whether it loops, and what goes into it. It is levelled to
/// <see cref="Peak"/>, so every sound keeps its place in the mix whatever its parts add up to.
/// </summary>
public sealed record SoundDesign(string Name, float Seconds, int Channels, float Peak, Action<SoundBuffer> Compose, bool Loops = false)
{
    /// <summary>A one-shot's last milliseconds are faded to silence, so it never ends on a click.</summary>
    private const float EndFade = 0.004f;

    /// <summary>The clip, rendered on a worker thread when first needed; it can be handed out and played at once.</summary>
    public AudioClip Render() => SoundBuffer.RenderOnFirstUse(Name, Seconds, Channels, Loops, Finish);

    /// <summary>The finished buffer, made on the calling thread.</summary>
    public SoundBuffer RenderNow()
    {
        var buffer = new SoundBuffer(Seconds, Channels, Loops);
        Finish(buffer);
        return buffer;
    }

    private void Finish(SoundBuffer buffer)
    {
        Compose(buffer);
        buffer.Normalize(Peak);
        if (!Loops)
            buffer.FadeOut(EndFade);
    }
}
