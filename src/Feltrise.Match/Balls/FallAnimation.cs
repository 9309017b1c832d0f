using System.Numerics;

namespace Feltrise.Match.Balls;

/// <summary>
/// A ball's fall into a pocket, advanced on frame time by its table: it slides to the hole's middle while it sinks
/// from sight, easing in as a drop does, then rolls unseen to the middle of the table. One per ball, reused, so a
/// pocketing inside a physics step allocates nothing.
/// </summary>
public sealed class FallAnimation
{
    private Vector2 from, hole;
    private float sinkSeconds, returnSeconds, elapsed;
    private bool slides;

    public bool IsPlaying { get; private set; }

    public float Duration => sinkSeconds + returnSeconds;

    public void Start(Vector2 start, Vector2 target, float sink, float roll, bool slide = true)
    {
        from = start;
        hole = target;
        sinkSeconds = Math.Max(0, sink);
        returnSeconds = Math.Max(0, roll);
        slides = slide;
        elapsed = 0;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Moves the animation on and shows it on <paramref name="ball"/>.</summary>
    internal void Advance(float seconds, BallBehaviour ball)
    {
        if (!IsPlaying)
            return;
        elapsed += seconds;
        if (elapsed < sinkSeconds)
        {
            var t = elapsed / sinkSeconds;
            var eased = t * t;
            ball.Look.Sink = eased;
            if (slides)
                ball.Place(Vector2.Lerp(from, hole, eased));
            return;
        }
        ball.Look.Sink = 1;
        if (slides)
        {
            var t = returnSeconds > 0 ? Math.Min(1, (elapsed - sinkSeconds) / returnSeconds) : 1;
            ball.Place(Vector2.Lerp(hole, Vector2.Zero, t));
        }
        if (elapsed >= Duration)
            IsPlaying = false;
    }
}
