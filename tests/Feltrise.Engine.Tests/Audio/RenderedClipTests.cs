/*
 * Checks clips whose samples are computed only when first needed. The rendering function runs on a
 * worker thread, so the tests wait for IsReady in real time, and one of them holds the function at
 * a gate to see what is heard meanwhile. The audio output is static, so its voices are stopped
 * around each test.
 */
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
    public void A_clip_renders_when_the_device_first_plays_it_and_waits_silently_till_then()
    {
        using var gate = new ManualResetEventSlim();
        var renderings = 0;
        var clip = AudioClip.RenderOnFirstUse("ramp", frameCount: 1000, channels: 1, () =>
        {
            // Counted on the worker thread and read on the test's, hence the interlocked
            // increment.
            Interlocked.Increment(ref renderings);
            gate.Wait();
            return [.. Enumerable.Range(0, 1000).Select(i => i / 1000f)];
        });
        // Frame count and length come from the declared size, so they are known before any sample
        // exists.
        Assert.Equal((false, 1000, 1000 / 48000f), (clip.IsReady, clip.FrameCount, clip.Length));
        Assert.Equal(0, renderings);

        var source = new AudioSource { Clip = clip };
        SceneManager.ActiveScene.Add(new SceneObject("speaker") { source });
        source.Play();
        // Play alone does not start the rendering; the count is still 0 until the output mixes the
        // source.
        Assert.Equal(0, renderings);
        Assert.All(Render(500), sample => Assert.Equal(0f, sample));
        Assert.True(source.IsPlaying);

        gate.Set();
        // The rendering runs on a worker thread, in real time: waited for as such.
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30)));
        Assert.Equal(1, renderings);
        // The ramp is heard from its very first value although 500 frames have gone by, so silent
        // waiting does not move the play position. Mono values appear twice, once per output
        // channel.
        var heard = Render(4);
        Assert.Equal([0f, 0f, 0.001f, 0.001f, 0.002f, 0.002f, 0.003f, 0.003f], heard.Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void A_failed_rendering_is_logged_and_leaves_the_clip_silent()
    {
        using var log = new LogCapture();
        var broken = AudioClip.RenderOnFirstUse("broken", 10, 2, () => throw new InvalidOperationException("no"));
        var truncated = AudioClip.RenderOnFirstUse("truncated", 10, 2, () => new float[3]);

        // Reading Ready is enough to ask for the rendering, with no source or output involved.
        _ = (broken.Ready, truncated.Ready);
        Assert.True(SpinWait.SpinUntil(() => broken.IsReady && truncated.IsReady, TimeSpan.FromSeconds(30)));

        // Both end up ready with 10 frames * 2 channels = 20 samples, even the one whose function
        // returned 3, so a mixer can read the declared length without a special case.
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
