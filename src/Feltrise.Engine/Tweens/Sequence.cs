namespace Feltrise.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline. Each tween takes its start values when the timeline first reaches it,
/// so an appended move goes on from where the one before it ended. Build it in the code that made it: it starts with
/// the next frame and cannot change after that. A sequence runs linearly; its tweens keep their own eases.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private Entry[] timeline = [];
    private double lastStart;
    private double shown;
    private int shownIteration;

    internal Sequence() : base(0) => Ease = Tweens.Ease.Linear;

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween beside the one added last, starting with it.</summary>
    public Sequence Join(Tween tween) => Insert((float)lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        CheckOpen();
        if (tween.Parent is not null || tween.HasStarted || !tween.IsPlaying || tween == this)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be added.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        at = Math.Max(0, at);
        tween.Parent = this;
        TweenRunner.Remove(tween);
        entries.Add(new Entry(at, tween, null));
        lastStart = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    /// <summary>Lengthens the sequence by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches its current end, on each forward pass.</summary>
    public Sequence AppendCallback(Action callback)
    {
        CheckOpen();
        entries.Add(new Entry(Duration, null, callback));
        lastStart = Duration;
        return this;
    }

    protected override void OnStart() => timeline = [.. entries.OrderBy(e => e.At)];

    protected override void Render(int iteration, float progress)
    {
        var time = (double)progress * Duration;
        if (iteration != shownIteration)
        {
            var forward = LoopType != LoopType.Yoyo || shownIteration % 2 == 0;
            var boundary = forward ? Duration : 0;
            Sweep(shown, boundary);
            if (LoopType == LoopType.Restart)
            {
                // Rewind to the start values before playing the next loop, and let callbacks run again.
                Sweep(boundary, 0);
                foreach (var entry in timeline)
                    entry.Fired = false;
                boundary = 0;
            }
            shown = boundary;
            shownIteration = iteration;
        }
        Sweep(shown, time);
        shown = time;
    }

    /// <summary>Brings every tween touched between two times to its state at <paramref name="to"/>, in time order.</summary>
    private void Sweep(double from, double to)
    {
        var forward = to >= from;
        for (var i = 0; i < timeline.Length; i++)
        {
            var entry = timeline[forward ? i : timeline.Length - 1 - i];
            // A callback may have killed the whole sequence; a finished inner sequence still replays in later loops.
            if (!Root.IsPlaying)
                return;
            if (entry.Callback is { } callback)
            {
                if (forward && !entry.Fired && entry.At <= to)
                {
                    entry.Fired = true;
                    callback();
                }
                else if (!forward && entry.At > to)
                {
                    entry.Fired = false;
                }
                continue;
            }
            var tween = entry.Tween!;
            if (double.IsNaN(entry.Shown) && to < entry.At)
                continue;
            var local = Math.Clamp(to - entry.At, 0, tween.FullDuration);
            if (local == entry.Shown)
                continue;
            entry.Shown = local;
            tween.Goto(local);
            if (local >= tween.FullDuration && tween.IsPlaying)
                tween.End(completed: true);
        }
    }

    internal override void End(bool completed)
    {
        if (!IsPlaying)
            return;
        base.End(completed);
        foreach (var entry in entries)
            entry.Tween?.End(completed);
    }

    internal override void ReleaseBindings()
    {
        base.ReleaseBindings();
        foreach (var entry in entries)
            entry.Tween?.ReleaseBindings();
    }

    private void CheckOpen()
    {
        if (HasStarted || !IsPlaying || Parent is not null)
            throw new InvalidOperationException("A sequence is built before it starts and before it joins another.");
    }

    private sealed class Entry(double at, Tween? tween, Action? callback)
    {
        public double At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
        public double Shown { get; set; } = double.NaN;
    }
}
