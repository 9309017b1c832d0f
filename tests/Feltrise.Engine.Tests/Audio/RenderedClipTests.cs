using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tests;

public sealed class RenderedClipTests : IDisposable
{
    private readonly TestLoop loop = new();

    public RenderedClipTests() => AudioOutput.StopAll();

    public void Dispose()
    {
        AudioOutput.StopAll();
        loop.Dispose();
    }

    [Fact]
    public void A_clip_still_rendering_waits_silently_then_plays_from_its_start()
    {
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.RenderInBackground("ramp", frameCount: 1000, channels: 1, () =>
        {
            gate.Wait();
            return [.. Enumerable.Range(0, 1000).Select(i => i / 1000f)];
        });
        Assert.Equal((false, 1000, 1000 / 48000f), (clip.IsReady, clip.FrameCount, clip.Length));

        var source = new AudioSource { Clip = clip };
        SceneManager.ActiveScene.Add(new SceneObject("speaker") { source });
        source.Play();
        Assert.All(Render(500), sample => Assert.Equal(0f, sample));
        Assert.True(source.IsPlaying);

        gate.Set();
        loop.Await(clip.Ready);
        var heard = Render(4);
        Assert.Equal([0f, 0f, 0.001f, 0.001f, 0.002f, 0.002f, 0.003f, 0.003f], heard.Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void A_failed_rendering_is_logged_and_leaves_the_clip_silent()
    {
        using var log = new LogCapture();
        var broken = AudioClip.RenderInBackground("broken", 10, 2, () => throw new InvalidOperationException("no"));
        var truncated = AudioClip.RenderInBackground("truncated", 10, 2, () => new float[3]);

        loop.Await(Task.WhenAll(broken.Ready, truncated.Ready));

        Assert.All(new[] { broken, truncated }, clip => Assert.Equal((true, 20), (clip.IsReady, clip.Samples.Length)));
        Assert.All(broken.Samples, sample => Assert.Equal(0f, sample));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("broken"));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("truncated") && entry.Message.Contains("20"));
    }

    private static float[] Render(int frames)
    {
        var buffer = new float[frames * AudioOutput.Channels];
        AudioOutput.Render(buffer);
        return buffer;
    }
}
