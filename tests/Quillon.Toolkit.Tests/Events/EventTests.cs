/*
 * Pins down how the toolkit's event objects raise their handlers and how listener components pass
 * those raises on. The small sealed types give the generic bases concrete forms with zero to three
 * arguments, and each listener names the event it hears by overriding EventObject. Handlers and
 * callbacks append to the shared calls list, so a test compares both what ran and in which order.
 * TestLoop is created before each test and disposed after it.
 */
using Feltrise.Engine.Scenes;
using Quillon.Toolkits.Stagework;

namespace Quillon.Toolkit.Tests.Events;

public sealed class BallEvent : EventObject<int>;
public sealed class ShotEvent : EventObject;
public sealed class PocketEvent : EventObject<int, string>;
public sealed class FoulEvent : EventObject<int, string, bool>;
public sealed class ShotValue : ValueObject<string>
{
    /// <summary>
    /// Stores into the field inherited from the base; the setter's parameter hides it, hence the
    /// this.
    /// </summary>
    public override string Value { get => value; set => this.value = value; }
}

public sealed class ShotListener(ShotEvent source) : EventListener
{
    protected override IEvent EventObject => source;
}

public sealed class BallListener(BallEvent source) : EventListener<Callbacks<int>, int>
{
    protected override IEvent<int> EventObject => source;
}

public sealed class PocketListener(PocketEvent source) : EventListener<Callbacks<int, string>, int, string>
{
    protected override IEvent<int, string> EventObject => source;
}

public sealed class FoulListener(FoulEvent source) : EventListener<Callbacks<int, string, bool>, int, string, bool>
{
    protected override IEvent<int, string, bool> EventObject => source;
}

public sealed class EventTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly BallEvent ball = new();
    private readonly List<string> calls = [];

    public void Dispose() => loop.Dispose();

    private void First(object? sender, InvokeEventArgs<int> e)
    {
        Assert.Same(ball, sender);
        calls.Add($"first {e.T0Value}");
        // Changes the shared arguments on purpose, so that the next handler shows whether it got
        // the same object.
        e.T0Value++;
    }

    private void Second(object? sender, InvokeEventArgs<int> e)
    {
        Assert.Same(ball, sender);
        calls.Add($"second {e.T0Value}");
    }

    [Fact]
    public void Handlers_run_in_order_once_per_subscription_and_share_the_arguments()
    {
        ball.Invoke(0);
        ball.Add(First);
        ball.Add(Second);
        ball.Add(First);
        ball.Remove(Second);
        // Second is no longer subscribed here, so this removal must change nothing and not throw.
        ball.Remove(Second);
        ball.Add(Second);

        ball.Invoke(1);
        ball.Remove(First);
        ball.Invoke(10);

        // The first raise runs First, First, Second on one argument: 1, then 2, then 3. Remove
        // takes away a single subscription of First, so the second raise runs First with 10 and
        // Second with 11.
        Assert.Equal(["first 1", "first 2", "second 3", "first 10", "second 11"], calls);
    }

    [Fact]
    public void A_raise_uses_the_handlers_it_began_with_and_stops_at_a_failure()
    {
        void Late(object? sender, InvokeEventArgs<int> e) => calls.Add("late");
        void Subscriber(object? sender, InvokeEventArgs<int> e)
        {
            calls.Add("subscriber");
            ball.Add(Late);
        }
        ball.OnInvoke += Subscriber;
        ball.Invoke(1);
        // Late was added during the raise and is not heard in it, only in the next one.
        Assert.Equal(["subscriber"], calls);

        ball.OnInvoke -= Subscriber;
        ball.Add((_, _) => throw new InvalidDataException("broken"));
        ball.Add(Second);
        Assert.Throws<InvalidDataException>(() => ball.Invoke(2));
        // The order is now Late, the throwing handler, Second. The exception reaches the caller of
        // Invoke and Second does not run.
        Assert.Equal(["subscriber", "late"], calls);
    }

    [Fact]
    public void Listeners_of_every_arity_hear_each_raise_once_while_enabled()
    {
        var shot = new ShotEvent();
        var pocket = new PocketEvent();
        var foul = new FoulEvent();
        var listeners = new Component[]
        {
            new ShotListener(shot) { Callbacks = { () => calls.Add("shot") } },
            new BallListener(ball) { Callbacks = { n => calls.Add($"ball {n}") } },
            new PocketListener(pocket) { Callbacks = { (n, p) => calls.Add($"pocket {n} {p}") } },
            new FoulListener(foul) { Callbacks = { (n, p, f) => calls.Add($"foul {n} {p} {f}") } },
        };
        var host = new SceneObject();
        foreach (var listener in listeners)
            host.Add(listener);
        // The callbacks are logged in the order of these raises, not in the order the listeners
        // were added.
        void RaiseAll(int n)
        {
            shot.Invoke();
            ball.Invoke(n);
            pocket.Invoke(n, "corner");
            foul.Invoke(n, "scratch", true);
        }

        // Only raises 1 and 3 are heard: at 0 the host is not yet in a scene, at 2 it is inactive
        // and at 4 it is destroyed.
        RaiseAll(0);
        SceneManager.ActiveScene.Add(host);
        RaiseAll(1);
        host.SetActive(false);
        RaiseAll(2);
        host.SetActive(true);
        RaiseAll(3);
        host.Destroy();
        RaiseAll(4);

        Assert.Equal(
            [
                "shot", "ball 1", "pocket 1 corner", "foul 1 scratch True",
                "shot", "ball 3", "pocket 3 corner", "foul 3 scratch True",
            ],
            calls);
    }

    [Fact]
    public void A_value_record_gives_back_what_was_written()
    {
        var shot = new ShotValue();
        Assert.Null(shot.Value);
        // Built at run time, so it is a different object from an equal literal, and Assert.Same
        // can tell the written reference from a copy.
        var written = new string('x', 3);
        shot.Value = written;
        Assert.Same(written, shot.Value);
    }
}
