/*
 * Runs everything that happens per frame on one thread: component callbacks, fixed physics steps,
 * delays, waits and tickers. Install binds the thread and empties the shared static lists; after
 * that, registrations and waits fill those lists and Tick works through them in a fixed order.
 * Waits are handed out as tasks backed by a Waiter, which Tick completes when its turn comes.
 * Callbacks and continuations may add or remove entries while a list is being processed, so the
 * code iterates over copies or empties the list first.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;

namespace Feltrise.Engine;

/// <summary>
/// The one thread's loop. A host (the desktop window or the test device) calls <see cref="Tick"/> once per frame and
/// sleeps while <see cref="IsAwake"/> is false, up to <see cref="UntilNextTimer"/>.
/// </summary>
public static class FrameLoop
{
    /// <summary>
    /// Eight steps cover 0.16 s, less than the longest frame of 0.25 s; RunPhysics drops most of
    /// the time beyond that.
    /// </summary>
    private const int MaxPhysicsStepsPerFrame = 8;

    private static readonly List<Component> frameComponents = [];
    private static readonly List<Component> physicsComponents = [];
    private static readonly List<Component> pendingStart = [];
    private static readonly List<ITicker> tickers = [];
    private static readonly List<Waiter> frameWaits = [];
    private static readonly List<Waiter> physicsWaits = [];
    private static readonly List<(Func<bool> Condition, Waiter Waiter)> conditions = [];
    /// <summary>
    /// Ordered by due time in Clock.Realtime seconds. A cancelled waiter stays queued until it
    /// reaches the front.
    /// </summary>
    private static readonly PriorityQueue<Waiter, double> timers = new();
    /// <summary>
    /// Caches the reflection result per component type. It depends on the type alone, so Install
    /// leaves it filled.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Physics)> overrides = new();
    private static float physicsAccumulator;

    public static FrameSynchronizationContext Context { get; private set; } = new();

    /// <summary>Raised after the frame's updates, before drawing: the interface lays itself out here.</summary>
    public static event Action? LateFrame;

    /// <summary>Makes the calling thread the loop's thread, on the given clock. Call once per process, or per test.</summary>
    public static void Install(TimeProvider? time = null)
    {
        Context = new FrameSynchronizationContext();
        // An await on this thread captures this context, so its continuation comes back to the
        // loop through Pump.
        SynchronizationContext.SetSynchronizationContext(Context);
        Clock.Use(time ?? TimeProvider.System);
        frameComponents.Clear();
        physicsComponents.Clear();
        pendingStart.Clear();
        tickers.Clear();
        // Pending waits are dropped without being completed, so their tasks stay unfinished unless
        // their token cancels them.
        frameWaits.Clear();
        physicsWaits.Clear();
        conditions.Clear();
        timers.Clear();
        physicsAccumulator = 0;
        LateFrame = null;
    }

    /// <summary>Something needs the next frame soon: per-frame work, a running tween, a frame wait or posted work.</summary>
    public static bool IsAwake =>
        frameComponents.Count > 0 || physicsComponents.Count > 0 || pendingStart.Count > 0 || tickers.Count > 0
        || frameWaits.Count > 0 || physicsWaits.Count > 0 || conditions.Count > 0 || Context.HasWork;

    /// <summary>Time until the earliest delay is due, or null when none is pending.</summary>
    public static TimeSpan? UntilNextTimer
    {
        get
        {
            // Cancelled delays at the front are discarded here, so they do not wake the host. An
            // overdue one gives zero, not a negative time.
            while (timers.TryPeek(out var waiter, out var due))
            {
                if (!waiter.IsDone)
                    return TimeSpan.FromSeconds(Math.Max(0, due - Clock.Realtime));
                timers.Dequeue();
            }
            return null;
        }
    }

    /// <summary>Runs one frame: posted work, starts, physics steps, due timers, frame waits, frame hooks, tickers.</summary>
    public static void Tick()
    {
        // Comes first so that all the work below sees the same DeltaTime.
        Clock.BeginFrame();
        Context.Pump();
        RunStarts();
        RunPhysics();
        RunTimers();
        Release(frameWaits);
        RunConditions();
        // The copy lets OnFrame register or unregister components; Live is read at each turn
        // because an earlier callback may have changed it.
        foreach (var component in frameComponents.ToArray())
            if (component.Live)
                SceneObject.Guard(component.OnFrame, component);
        RunTickers();
        // Work posted during the frame runs now, so its effects are in place before the interface
        // lays itself out.
        Context.Pump();
        LateFrame?.Invoke();
    }

    public static void AddTicker(ITicker ticker)
    {
        // A second entry would advance the ticker twice per frame.
        if (!tickers.Contains(ticker))
            tickers.Add(ticker);
    }

    public static void RemoveTicker(ITicker ticker) => tickers.Remove(ticker);

    internal static void Register(Component component)
    {
        // A component that overrides neither callback joins neither list, so it costs nothing per
        // frame and does not keep the loop awake.
        var (frame, physics) = overrides.GetOrAdd(component.GetType(), Overrides);
        if (frame)
            frameComponents.Add(component);
        if (physics)
            physicsComponents.Add(component);
        // Started outlives Unregister, so a component registered again is not started twice.
        if (!component.Started)
            pendingStart.Add(component);
    }

    internal static void Unregister(Component component)
    {
        frameComponents.Remove(component);
        physicsComponents.Remove(component);
        pendingStart.Remove(component);
    }

    internal static Task AddTimer(TimeSpan delay, CancellationToken token)
    {
        var waiter = new Waiter(token);
        // An already cancelled token gives a cancelled task and nothing is queued. Zero or
        // negative delays are due at once but still wait for RunTimers. Realtime is used because
        // frame time stands still between frames and is capped.
        if (!waiter.IsDone)
            timers.Enqueue(waiter, Clock.Realtime + Math.Max(0, delay.TotalSeconds));
        return waiter.Task;
    }

    /// <summary>
    /// Ends at the next Release in Tick: still in this frame if asked for before that point, for
    /// example by a timer's continuation, otherwise in the next.
    /// </summary>
    internal static Task AddFrameWait(CancellationToken token) => Enlist(frameWaits, token);

    internal static Task AddPhysicsWait(CancellationToken token) => Enlist(physicsWaits, token);

    /// <summary>
    /// The condition is not tested here, so even one that already holds completes only when
    /// RunConditions polls it.
    /// </summary>
    internal static Task AddCondition(Func<bool> condition, CancellationToken token)
    {
        var waiter = new Waiter(token);
        if (!waiter.IsDone)
            conditions.Add((condition, waiter));
        return waiter.Task;
    }

    private static Task Enlist(List<Waiter> list, CancellationToken token)
    {
        var waiter = new Waiter(token);
        if (!waiter.IsDone)
            list.Add(waiter);
        return waiter.Task;
    }

    private static void RunStarts()
    {
        // OnStarted may register further components; looping starts those in the same frame.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var component in batch)
            {
                if (!component.Live || component.Started)
                    continue;
                // Set before the callback, so registering again from inside it does not queue a
                // second start.
                component.Started = true;
                SceneObject.Guard(component.OnStarted, component);
            }
        }
    }

    private static void RunPhysics()
    {
        if (physicsComponents.Count == 0 && physicsWaits.Count == 0)
        {
            // Idle time must not build up into a burst of steps later. An alpha of 1 draws bodies
            // at their current position.
            physicsAccumulator = 0;
            Clock.PhysicsAlpha = 1;
            return;
        }
        physicsAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (physicsAccumulator >= Clock.PhysicsStep && steps++ < MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= Clock.PhysicsStep;
            foreach (var component in physicsComponents.ToArray())
                if (component.Live)
                    SceneObject.Guard(component.OnPhysicsStep, component);
            // Released after each step, so a continuation that waits again resumes one step later,
            // not one frame later.
            Release(physicsWaits);
        }
        // Caps the backlog at one step and keeps alpha within 1. A 0.25 s frame from zero runs 8
        // steps, leaves 0.09 and keeps 0.02.
        physicsAccumulator = Math.Min(physicsAccumulator, Clock.PhysicsStep);
        Clock.PhysicsAlpha = physicsAccumulator / Clock.PhysicsStep;
    }

    private static void RunTimers()
    {
        var now = Clock.Realtime;
        // Collected before any is completed, so a zero delay added by a continuation waits for the
        // next frame instead of extending this loop.
        var due = new List<Waiter>();
        while (timers.TryPeek(out var waiter, out var at) && at <= now)
        {
            timers.Dequeue();
            due.Add(waiter);
        }
        foreach (var waiter in due)
            waiter.Complete();
    }

    private static void RunConditions()
    {
        foreach (var entry in conditions.ToArray())
        {
            bool met;
            try
            {
                // A cancelled waiter counts as met, which removes it without calling its
                // condition; Complete then leaves its task cancelled.
                met = entry.Waiter.IsDone || entry.Condition();
            }
            catch (Exception error)
            {
                conditions.Remove(entry);
                // The exception goes to whoever awaits the condition, and the other conditions are
                // still polled.
                entry.Waiter.Fail(error);
                continue;
            }
            if (met)
            {
                conditions.Remove(entry);
                entry.Waiter.Complete();
            }
        }
    }

    private static void RunTickers()
    {
        if (tickers.Count == 0)
            return;
        var delta = Clock.DeltaTime;
        foreach (var ticker in tickers.ToArray())
        {
            bool keep;
            try
            {
                keep = ticker.Tick(delta);
            }
            catch (Exception error)
            {
                Logging.Log.Exception(error, ticker.GetType().Name);
                // A ticker that throws is logged and removed, so it cannot fail again every frame.
                keep = false;
            }
            if (!keep)
                tickers.Remove(ticker);
        }
        // Also requested when the last ticker has just finished, so its final state gets drawn.
        Redraw.Request();
    }

    private static void Release(List<Waiter> list)
    {
        if (list.Count == 0)
            return;
        var batch = list.ToArray();
        // Emptied before completing, because a continuation may run inside Complete and wait
        // again; that new entry belongs to the next round.
        list.Clear();
        foreach (var waiter in batch)
            waiter.Complete();
    }

    private static (bool, bool) Overrides(Type type)
    {
        static bool Declared(Type type, string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            // GetMethod also finds the inherited base method, so the declaring type tells whether
            // a subclass overrides it. The names are plain strings and must follow any rename in
            // Component.
            return method is not null && method.DeclaringType != typeof(Component);
        }
        return (Declared(type, "OnFrame"), Declared(type, "OnPhysicsStep"));
    }

    /// <summary>One pending wait: completes once, or is cancelled by its token.</summary>
    private sealed class Waiter
    {
        private readonly TaskCompletionSource source = new();
        /// <summary>
        /// Stays at its default when the token cannot be cancelled; disposing that does nothing.
        /// </summary>
        private readonly CancellationTokenRegistration registration;

        public Waiter(CancellationToken token)
        {
            if (token.IsCancellationRequested)
                source.TrySetCanceled(token);
            else if (token.CanBeCanceled)
                registration = token.Register(() => source.TrySetCanceled(token));
        }

        public Task Task => source.Task;
        public bool IsDone => source.Task.IsCompleted;

        public void Complete()
        {
            // Detaches from the token, so a long-lived one does not hold on to finished waits.
            registration.Dispose();
            source.TrySetResult();
        }

        public void Fail(Exception error)
        {
            registration.Dispose();
            source.TrySetException(error);
        }
    }
}
