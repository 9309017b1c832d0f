namespace Feltrise.Engine.Tasks;

/// <summary>Awaitable waits on the frame loop: a delay, the next frame, the next physics step, a condition.</summary>
public static class Wait
{
    /// <summary>Completes when <paramref name="delay"/> has passed on the clock.</summary>
    public static Task Delay(TimeSpan delay, CancellationToken token = default) => FrameLoop.AddTimer(delay, token);

    public static Task Seconds(double seconds, CancellationToken token = default) => Delay(TimeSpan.FromSeconds(seconds), token);

    /// <summary>Completes during the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) => FrameLoop.AddFrameWait(token);

    /// <summary>Completes right after the next physics step.</summary>
    public static Task NextPhysicsStep(CancellationToken token = default) => FrameLoop.AddPhysicsWait(token);

    /// <summary>Completes at the first frame on which <paramref name="condition"/> holds; checked once per frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) => FrameLoop.AddCondition(condition, token);
}
