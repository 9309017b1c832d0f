/*
 * Checks the order, timing and letter fades of queued messages. Tests call ShowMessage on one
 * controller, advance MatchWorld's loop, and look for live MessageView components in the scene.
 * The waiting times depend on the animation's length, so a change to its timing means changing
 * them as well.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Match.Views;

namespace Feltrise.Match.Tests.Views;

public sealed class MessageQueueTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly MessageViewController messages = new() { Name = "Messages", viewTemplate = MessageView.Template() };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Messages_show_one_at_a_time_in_the_order_given_each_to_its_end()
    {
        messages.ShowMessage("Foul");
        messages.ShowMessage("Your turn");
        messages.ShowMessage("Time");

        var shown = new List<(string Text, double From, double To)>();
        // Twelve seconds hold three messages of up to 3.3 s each, 9.9 s in all, with time left for
        // the queue to close.
        for (var t = 0.0; t < 12; t += 1 / 60.0)
        {
            world.Loop.Frame();
            var views = LiveMessageViews();
            Assert.True(views.Count <= 1, $"{views.Count} messages on screen at once");
            if (views.Count == 0)
                continue;
            // A new entry starts when the text changes or the view was missing for a frame. Frames
            // are 1/60 s, about 0.017 s apart, so the 0.02 s limit accepts consecutive frames and
            // treats a gap of two, 0.033 s, as a break.
            if (shown.Count == 0 || shown[^1].Text != views[0].Text || shown[^1].To < t - 0.02)
                shown.Add((views[0].Text, t, t));
            else
                shown[^1] = shown[^1] with { To = t };
        }

        Assert.Equal(["Foul", "Your turn", "Time"], shown.Select(s => s.Text));
        // Fade-in, entry, hold and exit of the letters: at least two seconds each, and the stagger stays under one.
        Assert.All(shown, s => Assert.InRange(s.To - s.From, 2.0, 3.3));
        Assert.False(messages.IsPresented);
    }

    [Fact]
    public void A_message_given_while_the_queue_runs_is_shown_by_the_same_run()
    {
        messages.ShowMessage("First");
        world.Loop.Run(1);
        messages.ShowMessage("Second");
        // The message on screen has already left Pending, which holds just those still waiting.
        Assert.Equal(["Second"], messages.Pending);

        // The total is now 3.5 s, past the 3.3 s a message may take, so the second one must be up.
        world.Loop.Run(2.5);
        Assert.Equal("Second", Assert.Single(LiveMessageViews()).Text);
    }

    [Fact]
    public void Letters_come_in_one_after_another_and_go_together_within_three_seconds()
    {
        messages.ShowMessage("Cue ball");
        var letters = Assert.Single(LiveMessageViews()).Letters!;
        Assert.All(Enumerable.Range(0, letters.Count), i => Assert.Equal(0, letters.AlphaOf(i)));

        // Letter i of n starts i/n s in and takes half a second to come; the first starts to go after 1.5 s.
        world.Loop.Run(1.42);
        // Even counting the space as a letter, the last of eight starts at 7/8 s and is in by
        // 1.375 s, before this check at 1.42 s.
        Assert.All(Enumerable.Range(0, letters.Count), i => Assert.Equal(1, letters.AlphaOf(i), 2));
        world.Loop.Run(1.6);
        Assert.All(Enumerable.Range(0, letters.Count), i => Assert.Equal(0, letters.AlphaOf(i), 2));
    }

    private static List<MessageView> LiveMessageViews() =>
        [.. SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponents<MessageView>()).Where(v => !v.IsDestroyed)];
}
