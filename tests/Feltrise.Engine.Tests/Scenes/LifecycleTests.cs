/*
 * Checks the life of scene objects and the frame loop that drives them: hook order, scene loading,
 * waits, cancellation and the logging of failed tasks. Each test runs on a TestLoop, which resets
 * the scenes and advances a fake clock, so time passes only when a test asks for a frame. Probe
 * records the hooks it receives and ListSink the log messages.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;

namespace Feltrise.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void Hooks_run_in_order_only_while_in_a_loaded_scene()
    {
        var probe = new Probe();
        // The probe sits on the child while the calls go to the root, so activation and
        // destruction have to reach down the tree.
        var root = new SceneObject("root") { new SceneObject("child") { probe } };
        Assert.Empty(probe.Calls);

        SceneManager.ActiveScene.Add(root);
        loop.Frame();
        root.SetActive(false);
        root.SetActive(true);
        root.Destroy();
        // The second call must add nothing to the list. No frame runs after it, so the hooks have
        // to fire inside Destroy itself.
        root.Destroy();

        // Switching the object back on repeats "enabled" but not "started".
        Assert.Equal(["created", "enabled", "started", "frame", "disabled", "enabled", "disabled", "destroyed"], probe.Calls);
        Assert.True(probe.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_roots_and_keeps_persistent_ones()
    {
        var kept = new Probe();
        var lost = new Probe();
        SceneManager.Register(1, "First", scene => scene.Add(new SceneObject { lost }));
        SceneManager.Register(2, "Second", _ => { });
        SceneManager.LoadScene(1);
        SceneManager.DontDestroyOnLoad(new SceneObject { kept });
        var loaded = new List<string>();
        // Subscribing after the first load keeps "First" out of the list.
        SceneManager.SceneLoaded += scene => loaded.Add(scene.Name);

        SceneManager.LoadScene(2);

        Assert.Contains("destroyed", lost.Calls);
        Assert.DoesNotContain("destroyed", kept.Calls);
        Assert.Equal(["Second"], loaded);
    }

    [Fact]
    public void Waits_resume_on_the_loop_and_follow_the_clock()
    {
        var steps = new List<string>();
        async Task Script(CancellationToken token)
        {
            await Wait.NextFrame(token);
            steps.Add($"frame {Clock.FrameCount}");
            await Wait.Seconds(2, token);
            steps.Add("2 s");
            await Wait.NextPhysicsStep(token);
            steps.Add("physics");
        }

        // The script runs at once up to its first wait, then goes on only as the loop ticks.
        var task = Script(CancellationToken.None);
        // One second of frames passes the first wait but not the two-second one.
        loop.Run(1);
        Assert.Equal(["frame 1"], steps);
        loop.Await(task);
        Assert.Equal(["frame 1", "2 s", "physics"], steps);
    }

    [Fact]
    public void Destroying_an_object_cancels_what_waits_on_its_lifetime()
    {
        var owner = SceneManager.ActiveScene.Add(new SceneObject());
        var wait = Wait.Seconds(10, owner.Lifetime);
        owner.Destroy();
        loop.Frame();
        Assert.True(wait.IsCanceled);
        // The cancelled wait must not leave its timer behind, so either no timer is pending or
        // none has time left.
        Assert.False(FrameLoop.UntilNextTimer is { } left && left > TimeSpan.Zero);
    }

    [Fact]
    public void A_failing_fire_and_forget_task_is_logged()
    {
        var sink = new ListSink();
        Logging.Log.AddSink(sink);
        try
        {
            async Task Fails()
            {
                // Waiting a frame makes the exception come after Forget has returned.
                await Wait.NextFrame();
                throw new InvalidOperationException("boom");
            }
            Fails().Forget();
            loop.Run(0.1);
            // The log line may arrive from another thread, so this waits up to a second of real
            // time. A timeout is left for the next assertion to report.
            SpinWait.SpinUntil(() => sink.Lines.Count > 0, 1000);
            Assert.Contains(sink.Lines, line => line.Contains("boom"));
        }
        finally
        {
            // The log is shared by the whole process, so the sink must come off even when the test
            // fails.
            Logging.Log.RemoveSink(sink);
        }
    }

    private sealed class ListSink : Logging.ILogSink
    {
        public List<string> Lines { get; } = [];
        public void Write(Logging.LogLevel level, string message, object? context)
        {
            lock (Lines)
                Lines.Add(message);
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        protected internal override void OnCreated() => Calls.Add("created");
        protected internal override void OnEnabled() => Calls.Add("enabled");
        protected internal override void OnStarted() => Calls.Add("started");
        protected internal override void OnFrame()
        {
            // Recorded once only, so the expected list does not depend on how many frames run.
            if (!Calls.Contains("frame"))
                Calls.Add("frame");
        }
        protected internal override void OnDisabled() => Calls.Add("disabled");
        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }
}
