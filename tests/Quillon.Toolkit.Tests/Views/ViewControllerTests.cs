/*
 * Checks the life cycle a view controller gives its view: mark as presented, notify, copy the
 * template into the scene and run the entry; later run the exit, notify and destroy the copy.
 * ProbeController and ProbeView record each stage, and replacing Entry or Exit with an unfinished
 * or failed task stops the sequence at a chosen point. Most tests read the notices, the view's
 * calls and the number of live copies in the active scene. The loop is created before the
 * controller and drives the tasks that do not complete at once.
 */
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Quillon.Toolkits.Stagework;

namespace Quillon.Toolkit.Tests.Views;

public sealed class ViewControllerTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly ProbeController controller = new();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// Destroyed roots are left out, so the count holds even if the scene still lists them.
    /// </summary>
    private static int Copies(string name = "Probe") => SceneManager.ActiveScene.Roots.Count(r => r.Name == name && !r.IsDestroyed);

    [Fact]
    public void Presenting_copies_the_template_into_the_scene_and_ignores_a_second_presentation()
    {
        // The probe's entry is already complete, so this finishes without the loop and the view
        // can be read on the next line.
        var first = controller.PresentAsync("A");
        var view = controller.View!;
        var again = controller.PresentAsync("B");

        Assert.True(first.IsCompletedSuccessfully && again.IsCompletedSuccessfully);
        // One notice for two calls, and its view is null because the notice goes out before the
        // template is copied.
        Assert.Equal([(true, true, null, false)], controller.Notices);
        Assert.Equal(["present A"], view.Calls);
        Assert.Equal(1, Copies());
        Assert.Same(view.SceneObject, view.Title!.Parent);
        Assert.Same(view.SceneObject, ((IBaseView)view).sceneObject);
    }

    [Fact]
    public void Dismissing_awaits_the_exit_then_notifies_then_destroys()
    {
        controller.PresentAsync("A");
        var view = controller.View!;
        // An unfinished exit holds the dismissal open, so the state in between can be checked.
        view.Exit = new TaskCompletionSource();

        var dismissal = controller.DismissAsync();
        Assert.True(controller.IsPresented);
        Assert.Equal(1, Copies());
        view.Exit.SetResult();
        loop.Await(dismissal);

        // The last false shows that the view still existed when the notice arrived: destruction
        // comes after it.
        Assert.Equal((false, false, view, false), controller.Notices[^1]);
        Assert.True(view.SceneObject.IsDestroyed);
        // The controller goes on returning the destroyed view until a later presentation replaces
        // it.
        Assert.Same(view, controller.View);
        Assert.True(controller.DismissAsync().IsCompletedSuccessfully);
        // One notice for presenting and one for dismissing; the extra dismissal above added none.
        Assert.Equal(2, controller.Notices.Count);
    }

    [Fact]
    public void A_new_presentation_reads_the_template_again_and_sees_the_old_view_in_its_notice()
    {
        controller.PresentAsync("A");
        var old = controller.View!;
        loop.Await(controller.DismissAsync());
        controller.Template = ProbeView.Template("Other");

        controller.PresentAsync("B");

        // The notice precedes the new copy, so it still shows the previous view, by now destroyed.
        Assert.Equal((true, true, old, true), controller.Notices[^1]);
        Assert.NotSame(old, controller.View);
        Assert.Equal((0, 1), (Copies(), Copies("Other")));
    }

    [Fact]
    public void Presenting_during_a_dismissal_does_nothing()
    {
        controller.PresentAsync("A");
        var view = controller.View!;
        view.Exit = new TaskCompletionSource();
        var dismissal = controller.DismissAsync();

        // The controller counts as presented until the exit ends, so this call completes at once
        // and "B" never reaches a view.
        var presentation = controller.PresentAsync("B");
        view.Exit.SetResult();
        loop.Await(dismissal);

        Assert.True(presentation.IsCompletedSuccessfully);
        Assert.False(controller.IsPresented);
        Assert.Equal(["present A", "dismiss"], view.Calls);
        Assert.Equal(0, Copies());
    }

    [Fact]
    public void Dismissing_during_an_entry_asks_the_view_at_once_and_the_entry_ends_on_its_own()
    {
        controller.Template = new SlowEntry();
        var presentation = controller.PresentAsync("A");
        var view = controller.View!;

        // The dismissal finishes while the entry is still pending, so it does not wait for it.
        loop.Await(controller.DismissAsync());

        Assert.Equal(["present A", "dismiss"], view.Calls);
        Assert.True(view.SceneObject.IsDestroyed);
        Assert.False(presentation.IsCompleted);
        // Only the test can finish this entry; until then the presentation stays open, even though
        // its view is gone.
        view.Entry.SetResult();
        loop.Await(presentation);
    }

    [Fact]
    public void Overlapping_dismissals_both_reach_the_destruction()
    {
        controller.PresentAsync("A");
        var view = controller.View!;
        view.Exit = new TaskCompletionSource();
        var first = controller.DismissAsync();
        var second = controller.DismissAsync();

        view.Exit.SetResult();
        loop.Await(Task.WhenAll(first, second));

        // Each dismissal asks the view to leave, but only one of them raises a notice: presenting
        // plus one dismissal makes two.
        Assert.Equal(["present A", "dismiss", "dismiss"], view.Calls);
        Assert.True(view.SceneObject.IsDestroyed);
        Assert.Equal(2, controller.Notices.Count);
    }

    [Fact]
    public void A_view_destroyed_with_its_scene_is_dismissed_without_a_failure_and_the_next_presentation_makes_a_new_one()
    {
        loop.Await(controller.PresentAsync("A"));
        var gone = controller.View!;
        // Destroys the element behind the controller's back, as unloading its scene would, leaving
        // the controller marked as presented.
        gone.SceneObject.Destroy();

        loop.Await(controller.DismissAsync());
        Assert.False(controller.IsPresented);
        loop.Await(controller.PresentAsync("B"));
        Assert.True(controller.IsPresented);
        Assert.NotSame(gone, controller.View);
    }

    [Fact]
    public void A_view_destroyed_with_its_scene_does_not_swallow_the_next_presentation()
    {
        loop.Await(controller.PresentAsync("A"));
        var gone = controller.View!;
        gone.SceneObject.Destroy();

        // No dismissal comes first here, so the controller has to notice by itself that its view
        // is gone instead of ignoring the call as a repeat.
        loop.Await(controller.PresentAsync("B"));
        Assert.True(controller.IsPresented);
        Assert.NotSame(gone, controller.View);
        Assert.False(((Feltrise.Engine.Scenes.Component)controller.View!).IsDestroyed);
    }

    [Fact]
    public void Without_a_template_the_controller_stays_presented_and_cannot_be_dismissed()
    {
        controller.Template = null;

        // The missing template is found only after the state has changed, which is why the
        // controller still counts as presented below.
        Assert.Throws<InvalidOperationException>(() => loop.Await(controller.PresentAsync("A")));
        Assert.True(controller.IsPresented);
        Assert.Null(controller.View);
        Assert.Throws<InvalidOperationException>(() => loop.Await(controller.DismissAsync()));
        // Being presented already, the controller ignores this call and never looks for the
        // template, so it succeeds where the first one threw.
        Assert.True(controller.PresentAsync("B").IsCompletedSuccessfully);
        Assert.True(controller.IsPresented);
    }

    [Fact]
    public void A_failed_entry_leaves_the_view_on_screen_and_a_failed_exit_keeps_it()
    {
        controller.Template = new FailingEntry();
        // The entry fails after the view was copied into the scene, so the copy and the presented
        // state both remain.
        Assert.Throws<TimeoutException>(() => loop.Await(controller.PresentAsync("A")));
        var view = controller.View!;
        Assert.True(controller.IsPresented);
        Assert.Equal(1, Copies());

        view.Exit = new TaskCompletionSource();
        view.Exit.SetException(new IOException("exit"));
        // A failed exit stops the dismissal before the state change and the destruction, which
        // leaves it open to another try.
        Assert.Throws<IOException>(() => loop.Await(controller.DismissAsync()));
        Assert.True(controller.IsPresented);
        Assert.False(view.SceneObject.IsDestroyed);

        // With a completed exit the same view can be dismissed, so its calls show two dismissals,
        // the failed one and this one.
        view.Exit = ProbeView.Done();
        loop.Await(controller.DismissAsync());
        Assert.Equal(["present A", "dismiss", "dismiss"], view.Calls);
        Assert.True(view.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_failing_subscriber_stops_the_later_ones_and_the_copy()
    {
        var later = 0;
        // Handlers run in the order they were added, and an exception ends the round: the counter
        // below stays at 0. The copy comes after the notices, so none is made.
        controller.OnStateChanged += (_, _) => throw new FormatException("subscriber");
        controller.OnStateChanged += (_, _) => later++;

        Assert.Throws<FormatException>(() => loop.Await(controller.PresentAsync("A")));

        Assert.True(controller.IsPresented);
        Assert.Equal(0, later);
        Assert.Equal(0, Copies());
    }

    [Fact]
    public void The_forms_that_do_not_wait_log_their_failures()
    {
        // Capture has to start before the call, since the log is the only place where this failure
        // shows.
        using var log = new LogCapture();
        controller.Template = null;

        // This form returns no task to await, so the failure cannot reach the caller; the frame
        // below lets it get to the log.
        controller.Present("A");
        loop.Frame();

        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("has no view template"));
    }

    [Fact]
    public void Every_form_hands_its_arguments_to_its_view()
    {
        var none = new Controller0();
        var two = new Controller2();
        var three = new Controller3();

        none.Present();
        two.Present(1, "b");
        three.Present(1, "b", 2.5);

        // The calls above were not awaited; the texts are there because these views finish their
        // entry at once.
        Assert.Equal(("", "1 b", "1 b 2.5"), (none.Shown, two.Shown, three.Shown));
        loop.Await(Task.WhenAll(none.DismissAsync(), two.DismissAsync(), three.DismissAsync()));
        Assert.Empty(SceneManager.ActiveScene.Roots);
    }

    /// <summary>A template of the probe whose entry waits for the test.</summary>
    private sealed class SlowEntry : IViewTemplate<ProbeView>
    {
        public ProbeView Instantiate()
        {
            var view = ProbeView.Template().Instantiate();
            // Replaced before the controller receives the view, so the entry is already pending
            // when Present returns its task.
            view.Entry = new TaskCompletionSource();
            return view;
        }
    }

    private sealed class FailingEntry : IViewTemplate<ProbeView>
    {
        public ProbeView Instantiate()
        {
            var view = ProbeView.Template().Instantiate();
            view.Entry = new TaskCompletionSource();
            // The task has failed before Present is called, so the error surfaces when the
            // controller awaits the entry, not while the view is being made.
            view.Entry.SetException(new TimeoutException("entry"));
            return view;
        }
    }
}
