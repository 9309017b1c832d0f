/*
 * Runs the match countdown on the simulated frame loop and checks what it shows, when taps pass
 * through and when the overlay goes. The task of PresentAsync ends once the go text is up, while
 * the overlay stays presented a little longer and then dismisses itself. Tests therefore drive the
 * loop to the end of the task first and beyond it to see the dismissal.
 */
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Countdown;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Tests.Countdown;

public sealed class CountdownTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    private static IntViewController Record => MatchRecords.Countdown;

    private static CanvasGroup Group => Record.View!.sceneObject.GetComponent<CanvasGroup>()!;

    [Fact]
    public void Three_counts_down_with_the_screen_blocking_taps_and_the_mode_resumes_at_go()
    {
        var shown = new List<(double At, string Text, bool Blocks)>();
        var start = world.Loop.Time.GetUtcNow();
        var presenting = Record.PresentAsync(3);
        var view = (CountdownView)Record.View!;
        while (!presenting.IsCompleted)
        {
            world.Loop.Frame();
            var at = (world.Loop.Time.GetUtcNow() - start).TotalSeconds;
            // Notes a frame just when the text differs from the last one, so the list holds one
            // entry per text with the time and blocking at its first frame.
            if (shown.Count == 0 || shown[^1].Text != view.Shown)
                shown.Add((at, view.Shown, Group.BlocksInput));
        }

        Assert.Equal(["", "3", "2", "1", CountdownView.GoText], shown.Select(s => s.Text));
        var go = shown[^1].At;
        // One second for each of the three numbers leaves 0.1 to 0.25 seconds for the overlay to
        // come in.
        Assert.InRange(go, 3.1, 3.25);
        // The empty text at the start and the go text are left out, because blocking is required
        // while a number stands.
        Assert.All(shown.Skip(1).SkipLast(1), s => Assert.True(s.Blocks, $"taps are kept away at {s.Text}"));
        // The dismissal has begun: taps pass to the table while the overlay grows and fades.
        Assert.False(Group.BlocksInput);
        Assert.True(Record.IsPresented);
    }

    [Fact]
    public void The_overlay_goes_by_itself_after_at_least_three_quarters_of_a_second_and_a_second_count_waits_for_it()
    {
        var presenting = Record.PresentAsync(1);
        world.Loop.Await(presenting);
        // Held on to here, so that its destruction can still be checked once the overlay is gone.
        var view = Record.View!;

        world.Loop.Await(Record.PresentAsync(3));
        Assert.Same(view, Record.View);
        // Together the two runs bracket the dismissal: still there after 0.7 seconds, gone by 0.9.
        world.Loop.Run(0.7);
        Assert.True(Record.IsPresented);
        world.Loop.Run(0.2);
        Assert.False(Record.IsPresented);
        Assert.True(view.sceneObject.IsDestroyed);
    }

    [Fact]
    public void A_count_of_nothing_shows_go_as_soon_as_it_is_in()
    {
        var presenting = Record.PresentAsync(0);
        world.Loop.Await(presenting);
        Assert.Equal(CountdownView.GoText, ((CountdownView)Record.View!).Shown);
        world.Loop.Run(1);
        Assert.False(Record.IsPresented);
    }
}
