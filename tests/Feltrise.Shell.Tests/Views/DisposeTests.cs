/*
 * Checks how ViewManager.Dispose raises OnDispose: in order of subscription, over the list as it
 * stood at the start, and past a handler that throws. The last test adds and removes handlers from
 * many threads. A handler left behind would be called by later tests too.
 */
using Feltrise.Shell.Views;

namespace Feltrise.Shell.Tests.Views;

/// <summary>The dispose event is process-wide: each test removes what it added.</summary>
public sealed class DisposeTests
{
    [Fact]
    public void Dispose_with_no_subscriber_does_nothing()
    {
        var error = Record.Exception(ViewManager.Dispose);
        Assert.Null(error);
    }

    [Fact]
    public void Each_presented_screen_is_dismissed_once_in_order_with_the_list_as_it_was_when_raised()
    {
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        // The variables are declared first because the lambdas name themselves and each other; all
        // are assigned before the first raise.
        Action first = null!, second = null!, third = null!;
        first = () => { calls.Add("first"); ViewManager.OnDispose -= first; };
        // Removing a later subscriber during the raise still lets it be called in this raise.
        second = () => { calls.Add("second"); ViewManager.OnDispose -= second; ViewManager.OnDispose -= third; ViewManager.OnDispose += late; };
        third = () => { calls.Add("third"); ViewManager.OnDispose -= third; };
        ViewManager.OnDispose += first;
        ViewManager.OnDispose += second;
        ViewManager.OnDispose += third;

        ViewManager.Dispose();
        // Second has removed third and added late, yet third is called and late is not, because
        // this raise keeps its starting list.
        Assert.Equal(["first", "second", "third"], calls);

        calls.Clear();
        ViewManager.Dispose();
        // The first three removed themselves, so only late is left.
        Assert.Equal(["late"], calls);
        ViewManager.OnDispose -= late;
        calls.Clear();
        ViewManager.Dispose();
        Assert.Empty(calls);
    }

    [Fact]
    public void A_failing_dismissal_does_not_keep_the_others_presented()
    {
        var dismissed = 0;
        Action failing = () => throw new InvalidOperationException("broken view");
        Action counting = () => dismissed++;
        // The failing handler goes first, so an exception that ended the raise would leave the
        // count at 0.
        ViewManager.OnDispose += failing;
        ViewManager.OnDispose += counting;
        try
        {
            ViewManager.Dispose();
            Assert.Equal(1, dismissed);
        }
        finally
        {
            // Removal sits in finally so that a failed assertion does not leave a throwing handler
            // on the static event.
            ViewManager.OnDispose -= failing;
            ViewManager.OnDispose -= counting;
        }
    }

    [Fact]
    public void Subscriptions_from_many_threads_at_once_are_all_kept()
    {
        var count = 0;
        var handlers = Enumerable.Range(0, 2000).Select(_ => (Action)(() => Interlocked.Increment(ref count))).ToArray();
        // A lost update between two threads would drop a handler and leave the count below 2000.
        Parallel.ForEach(handlers, h => ViewManager.OnDispose += h);
        ViewManager.Dispose();
        Assert.Equal(2000, count);

        Parallel.ForEach(handlers, h => ViewManager.OnDispose -= h);
        ViewManager.Dispose();
        // The count stays at 2000 only if every removal took effect; one handler left would make
        // it 2001.
        Assert.Equal(2000, count);
    }
}
