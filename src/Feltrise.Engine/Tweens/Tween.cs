using System.Runtime.CompilerServices;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// Something that changes over unscaled frame time. A tween plays from the next frame on by itself, so set it up
/// (ease, delay, loops, completion) in the code that made it. It ends by completing, or by <see cref="Kill"/>.
/// <para>
/// Awaiting a tween waits until it no longer runs. The task always ends successfully, never cancelled, also when the
/// tween was killed: an await means "until this animation is over", and <see cref="IsComplete"/> tells the two apart.
/// A tween bound to a scene object (the shorthands bind their target) is killed when that object is destroyed: its
/// completion step does not run, and its task ends.
/// </para>
/// </summary>
public abstract partial class Tween
{
    /// <summary>Frame time adds up in floats; this much short of the end still counts as the end.</summary>
    private const double EndTolerance = 1e-5;

    private readonly List<CancellationTokenRegistration> bindings = [];
    private TaskCompletionSource? finished;
    private Action? completed;
    private double elapsed;

    protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        Ease = DefaultEase;
        TweenRunner.Add(this);
    }

    /// <summary>The ease a new tween takes unless it is given one.</summary>
    public static EaseCurve DefaultEase { get; set; } = Tweens.Ease.OutQuad;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many times it plays; -1 plays until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public EaseCurve Ease { get; internal set; }

    /// <summary>Delay plus every loop: infinite when it loops forever.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Seconds the frame loop has played it, delay included (0 for a tween inside a sequence).</summary>
    public float Elapsed => (float)elapsed;

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPlaying => !IsComplete && !IsKilled;

    /// <summary>Whether it has passed its delay and taken its start values.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The sequence this tween was added to; such a tween is played by it, not by the frame loop.</summary>
    public Sequence? Parent { get; internal set; }

    internal Tween Root => Parent?.Root ?? this;

    /// <summary>
    /// Stops the tween where it stands, or with <paramref name="complete"/> jumps to its end and runs its completion
    /// step. A tween inside a sequence stops the whole sequence. Killing a finished tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
        {
            Root.Kill(complete);
            return;
        }
        if (!IsPlaying)
            return;
        if (!complete)
        {
            End(completed: false);
            return;
        }
        Goto(Loops >= 0 ? FullDuration : Delay + (Math.Floor(Math.Max(0, elapsed - Delay) / Math.Max(Duration, 1e-6)) + 1) * Duration);
        if (IsPlaying)
            End(completed: true);
    }

    /// <summary>A task that ends when the tween no longer runs (see the class notes: never cancelled).</summary>
    public Task AsTask()
    {
        if (finished is null)
        {
            finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!IsPlaying)
                finished.TrySetResult();
        }
        return finished.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void AddCompletion(Action action) => completed += action;

    /// <summary>Kills the tween, without its completion step, when <paramref name="owner"/> is destroyed.</summary>
    internal void Bind(SceneObject owner)
    {
        if (!IsPlaying)
            return;
        if (owner.IsDestroyed)
        {
            Kill();
            return;
        }
        bindings.Add(owner.Lifetime.Register(static state => ((Tween)state!).Kill(), this));
    }

    /// <summary>Advances a tween that the frame loop plays.</summary>
    internal void Advance(float delta)
    {
        elapsed += delta;
        var atEnd = elapsed >= FullDuration - EndTolerance;
        Goto(atEnd ? FullDuration : elapsed);
        if (atEnd && IsPlaying)
            End(completed: true);
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds from the start, delay included.</summary>
    internal void Goto(double time)
    {
        var active = time - Delay;
        if (active < 0)
        {
            if (!HasStarted)
                return;
            active = 0;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            OnStart();
        }
        int iteration;
        float progress;
        if (Duration <= 0)
        {
            iteration = Math.Max(0, Loops - 1);
            progress = 1;
        }
        else
        {
            var whole = active / Duration;
            iteration = (int)Math.Min(Math.Floor(whole), int.MaxValue - 1);
            progress = (float)(whole - iteration);
            if (Loops >= 0 && iteration >= Loops)
            {
                iteration = Loops - 1;
                progress = 1;
            }
        }
        if (LoopType == LoopType.Yoyo && iteration % 2 == 1)
            progress = 1 - progress;
        Render(iteration, progress);
    }

    /// <summary>Takes the start values, once, when the delay has passed.</summary>
    protected virtual void OnStart() { }

    /// <summary>Shows loop <paramref name="iteration"/> at <paramref name="progress"/> 0..1 (not eased, yoyo applied).</summary>
    protected abstract void Render(int iteration, float progress);

    /// <summary>Drops the lifetime bindings; a sequence keeps its tweens' bindings until it ends itself.</summary>
    internal virtual void ReleaseBindings()
    {
        foreach (var binding in bindings)
            binding.Dispose();
        bindings.Clear();
    }

    /// <summary>Marks the end, runs the completion step when completed, and ends the task.</summary>
    internal virtual void End(bool completed)
    {
        if (!IsPlaying)
            return;
        if (completed)
            IsComplete = true;
        else
            IsKilled = true;
        if (Parent is null)
            ReleaseBindings();
        if (completed && this.completed is { } step)
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                Logging.Log.Exception(error, "tween completion");
            }
        }
        finished?.TrySetResult();
    }
}
