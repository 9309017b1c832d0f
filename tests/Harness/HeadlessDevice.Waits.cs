using System.Diagnostics;
using Feltrise.Services;
using Feltrise.Services.Push;

namespace Feltrise.Harness;

// Waiting as a person waits: for time to pass, for something to show or go.
public sealed partial class HeadlessDevice
{
    /// <summary>Lets <paramref name="seconds"/> of test time pass, frame by frame.</summary>
    public void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; false when it still fails after the limit. Messages from
    /// outside (a push) take real time that the test clock does not wait for, so the limit is at least
    /// <see cref="RealTimeFloor"/> of real time as well.
    /// </summary>
    public bool WaitFor(Func<bool> condition, double maxSeconds = 30, TimeSpan? realFloor = null)
    {
        var real = Stopwatch.StartNew();
        var floor = realFloor ?? RealTimeFloor;
        for (var t = 0.0; t <= maxSeconds || real.Elapsed < floor; t += FrameSeconds)
        {
            if (condition())
                return true;
            if (t > maxSeconds)
            {
                posted.Wait(TimeSpan.FromMilliseconds(10));
                posted.Reset();
            }
            Frame();
        }
        return condition();
    }

    /// <summary>The least real time that <see cref="WaitFor"/> gives a condition.</summary>
    public static readonly TimeSpan RealTimeFloor = TimeSpan.FromSeconds(10);

    /// <summary>Runs frames until some visible label reads <paramref name="text"/>; fails with what is on screen instead.</summary>
    public void WaitToSee(string text, double maxSeconds = 60, bool exact = false)
    {
        if (!WaitFor(() => Sees(text, exact), maxSeconds))
            throw new TimeoutException($"\"{text}\" did not show. On screen: {string.Join(" | ", Texts())}");
    }

    /// <summary>Runs frames until no visible label reads <paramref name="text"/>.</summary>
    public void WaitToLose(string text, double maxSeconds = 60)
    {
        if (!WaitFor(() => !Sees(text), maxSeconds))
            throw new TimeoutException($"\"{text}\" is still on screen.");
    }

    /// <summary>Runs frames until the push client listens, so that a message sent from now on arrives.</summary>
    public void WaitForPushConnection()
    {
        if (HostedServices.Push is not PushClient push || !WaitFor(() => push.Listening.IsCompleted))
            throw new TimeoutException("The push client does not listen.");
    }
}
