/*
 * Tests the match clock, which takes its length from game init, counts down while started and
 * writes minutes and seconds to a label. The constructor puts the clock into the active scene, so
 * the world's loop drives it, and counts its time-outs. Game init has to be raised before
 * StartTimer, since it sets the time.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Displays;
using Feltrise.Match.Games;
using Feltrise.Match.Models;

namespace Feltrise.Match.Tests.Displays;

public sealed class ClockTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly Label label = new();
    private readonly TimerDisplay clock;
    private int timeouts;

    public ClockTests()
    {
        // The braces add a handler to the event object the clock already holds; they do not
        // replace it.
        clock = new TimerDisplay(label) { _OnTimeoutEvent = { () => timeouts++ } };
        SceneManager.ActiveScene.Add(new SceneObject("Clock") { clock });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fractions are cut, not rounded, and hours are dropped: 3725 seconds are 62 minutes and 5
    /// seconds, shown as 02:05.
    /// </summary>
    [Theory]
    [InlineData(45, "00:45")]
    [InlineData(90.9, "01:30")]
    [InlineData(3725, "02:05")]
    public void Game_init_shows_the_whole_minutes_and_seconds_of_the_length(double seconds, string shown)
    {
        GameBehaviour.RaiseGameInit(new Settings { Time = (float)seconds });
        Assert.Equal(shown, label.Text);
        Assert.Equal(TimeSpan.FromSeconds((float)seconds), clock.TimeRemaining);
    }

    [Fact]
    public void The_last_label_is_00_00_under_a_second_before_the_end_and_the_time_out_follows_once()
    {
        GameBehaviour.RaiseGameInit(new Settings { Time = 3.5f });
        clock.StartTimer();
        var labels = new List<string>();
        for (var t = 0.0; t < 6; t += 1 / 60.0)
        {
            // Keeps a label only when it changes, so the list shows the order of the labels and
            // not their duration.
            if (labels.Count == 0 || labels[^1] != label.Text)
                labels.Add(label.Text);
            world.Loop.Frame();
        }

        Assert.Equal(["00:03", "00:02", "00:01", "00:00"], labels);
        // Three whole seconds leave 3.5, so about 0.5 remains at the time-out. The loop runs on to
        // 6 seconds to catch a second one.
        Assert.InRange(clock.TimeRemaining.TotalSeconds, 0.4, 0.55);
        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void A_stopped_clock_keeps_its_time_and_never_times_out()
    {
        GameBehaviour.RaiseGameInit(new Settings { Time = 3 });
        clock.StartTimer();
        world.Loop.Run(1.2);
        clock.StopTimer();
        world.Loop.Run(3);

        Assert.Equal(0, timeouts);
        Assert.Equal("00:01", label.Text);
        // After 1.2 seconds only one has been taken off. The rest lies just under 2, which the
        // label cuts to 00:01.
        Assert.InRange(clock.TimeRemaining.TotalSeconds, 1.95, 2.05);
    }

    private sealed class Settings : Preferences;
}
