using System.Numerics;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

// What happens between input events: the fling, the spring back from an edge, animated scrolls and the bars' fade.
public partial class ScrollView : ITicker
{
    private Vector2 velocity;
    private Vector2 previousOffset;
    private Vector2? animationTarget;
    private bool moved;
    private float emphasis;
    private double lastActivity = double.NegativeInfinity;

    /// <summary>Pulled past an edge, the content gives way and springs back; otherwise it stops at the edges.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>About how long, in seconds, overstretched content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether a released drag flings on.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of a fling's speed that is left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Below this speed, in units per second, a fling ends and the view comes to rest.</summary>
    public float SettleSpeed { get; set; } = 10;

    /// <summary>About how long, in seconds, an animated scroll takes.</summary>
    public float AnimationTime { get; set; } = 0.15f;

    /// <summary>Seconds the bars stay lit after the content stops, before they fade back.</summary>
    public float BarLinger { get; set; } = 0.8f;

    /// <summary>Offset change per second, along each axis.</summary>
    public Vector2 Velocity => velocity;

    /// <summary>A drag, a fling, a spring back or an animated scroll is under way.</summary>
    public bool IsMoving => dragging || moved;

    /// <summary>
    /// Where a scroll that is coming to rest should end, given where it is; null or the same place leaves it there.
    /// Snapping lists set this.
    /// </summary>
    public Func<Vector2, Vector2?>? RestingPlace { get; set; }

    /// <summary>Raised when the content stops after a gesture or an animated scroll.</summary>
    public event Action? CameToRest;

    /// <summary>How lit the bars are, 0 at rest to 1 while scrolling or hovered.</summary>
    internal float BarEmphasis => emphasis;

    /// <summary>Scrolls smoothly to an offset (clamped to the edges).</summary>
    public void AnimateTo(Vector2 target)
    {
        velocity = Vector2.Zero;
        animationTarget = Clamp(target);
        MarkMoved();
    }

    private void StopMotion()
    {
        velocity = Vector2.Zero;
        animationTarget = null;
    }

    private void MarkMoved()
    {
        moved = true;
        lastActivity = Clock.Realtime;
        Wake();
    }

    private void Wake() => FrameLoop.AddTicker(this);

    bool ITicker.Tick(float deltaTime)
    {
        if (!IsLive)
        {
            emphasis = 0;
            return false;
        }
        if (dragging)
            TrackDragSpeed(deltaTime);
        else if (moved && !HorizontalBar.IsHeld && !VerticalBar.IsHeld)
            Move(deltaTime);
        var fading = FadeBars(deltaTime);
        return dragging || moved || fading;
    }

    private void TrackDragSpeed(float deltaTime)
    {
        lastActivity = Clock.Realtime;
        if (deltaTime <= 0)
            return;
        var instant = (offset - previousOffset) / deltaTime;
        velocity = Inertia ? Vector2.Lerp(velocity, instant, Math.Min(deltaTime * 10, 1)) : Vector2.Zero;
        previousOffset = offset;
    }

    private void Move(float deltaTime)
    {
        var next = offset;
        var speed = velocity;
        var arrived = true;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var at = Get(offset, axis);
            var v = Get(velocity, axis);
            var max = MaxOffsetOn(axis);
            if (animationTarget is { } target)
            {
                var goal = Get(target, axis);
                at = Approach(at, goal, ref v, AnimationTime, deltaTime);
                arrived &= at == goal;
            }
            else if (at < 0 || at > max)
            {
                var edge = Math.Clamp(at, 0, max);
                at = Elastic ? Approach(at, edge, ref v, Elasticity, deltaTime) : edge;
                if (!Elastic)
                    v = 0;
            }
            else if (v != 0)
            {
                v *= MathF.Pow(DecelerationRate, deltaTime);
                if (Math.Abs(v) < SettleSpeed)
                    v = 0;
                at += v * deltaTime;
                if (!Elastic && (at < 0 || at > max))
                    (at, v) = (Math.Clamp(at, 0, max), 0);
            }
            next = With(next, axis, at);
            speed = With(speed, axis, v);
        }
        if (animationTarget is not null && arrived)
            animationTarget = null;
        velocity = speed;
        SetOffset(next);
        if (velocity == Vector2.Zero && animationTarget is null && Clamp(offset) == offset)
            Rest();
    }

    private static float Approach(float at, float goal, ref float velocity, float time, float deltaTime)
    {
        at = SmoothDamp(at, goal, ref velocity, time, deltaTime);
        if (Math.Abs(at - goal) >= 0.5f)
            return at;
        velocity = 0;
        return goal;
    }

    private void Rest()
    {
        if (RestingPlace?.Invoke(offset) is { } wanted)
        {
            wanted = Clamp(wanted);
            if (Vector2.Distance(wanted, offset) > 0.5f)
            {
                animationTarget = wanted;
                return;
            }
            SetOffset(wanted);
        }
        moved = false;
        lastActivity = Clock.Realtime;
        CameToRest?.Invoke();
    }

    /// <summary>Lights the bars while anything happens and fades them after; true while there is more to do.</summary>
    private bool FadeBars(float deltaTime)
    {
        var held = HorizontalBar.IsHeld || VerticalBar.IsHeld;
        var busy = hovered || held || dragging || moved;
        var lingering = !busy && Clock.Realtime - lastActivity < BarLinger;
        var target = busy || lingering ? 1f : 0f;
        if (emphasis != target)
        {
            var step = deltaTime / 0.2f;
            emphasis = Math.Clamp(emphasis + Math.Sign(target - emphasis) * step, Math.Min(emphasis, target), Math.Max(emphasis, target));
            return true;
        }
        return lingering;
    }
}
