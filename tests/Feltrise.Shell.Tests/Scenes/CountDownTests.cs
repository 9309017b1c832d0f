/*
 * Covers the countdown timer and the clearing of run-time rows from a list. The countdown tests
 * hand over a target instant on the shared clock, collect what the tick and end callbacks report,
 * and move time forward through the world's loop. The first tick or an immediate end happens
 * during the call itself, so some results are read before the loop runs.
 */
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Scenes;

namespace Feltrise.Shell.Tests.Scenes;

public sealed class CountDownTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly List<double> ticks = [];
    private int ends;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The target is worked out from the clock at the moment of this call, so time that a test runs
    /// beforehand does not shorten the count.
    /// </summary>
    private Task Count(double secondsAhead, CancellationToken token) =>
        Extensions.CountDownTimer(1, Clock.UtcNow.AddSeconds(secondsAhead), left => ticks.Add(left.TotalSeconds), () => ends++, token);

    [Fact]
    public void An_instant_already_past_ends_during_the_call_without_a_tick()
    {
        var count = Count(-5, TestContext.Current.CancellationToken);
        Assert.True(count.IsCompletedSuccessfully);
        Assert.Equal((0, 1), (ticks.Count, ends));
    }

    [Fact]
    public void Three_and_a_half_seconds_tick_four_times_then_end()
    {
        var count = Count(3.5, TestContext.Current.CancellationToken);
        Assert.Single(ticks);
        world.Loop.Await(count);
        // Ticks fall on frames and can come slightly off the exact instant, so the seconds left
        // are rounded to tenths before comparing.
        Assert.Equal([3.5, 2.5, 1.5, 0.5], ticks.Select(t => Math.Round(t * 10) / 10));
        Assert.Equal(1, ends);
    }

    // Counts begun apart change together on the clock's whole seconds, so that one frame draws them all.
    [Theory]
    [InlineData(0.3, 2.5, 3)]
    [InlineData(0.7, 1.2, 2)]
    public void After_its_first_tick_a_count_ticks_on_the_clocks_whole_seconds_and_ends_on_its_instant(double begin, double length, int ticks)
    {
        // Starting away from a whole second separates the two possible rhythms. With 0.3 and 2.5
        // the ticks come at 0.3, 1 and 2 and the end at 2.8, so three ticks; with 0.7 and 1.2 they
        // come at 0.7 and 1 and the end at 1.9, so two.
        world.Loop.Run(begin);
        var target = Clock.UtcNow.AddSeconds(length);
        var (at, ended) = (new List<DateTime>(), DateTime.MinValue);
        var count = Extensions.CountDownTimer(1, target, _ => at.Add(Clock.UtcNow), () => ended = Clock.UtcNow, TestContext.Current.CancellationToken);
        world.Loop.Await(count);
        var frame = TimeSpan.FromSeconds(0.05);
        // The first tick is left out because it comes with the call. The rest may lag a whole
        // second by at most one frame of 0.05 seconds, but may not come early.
        Assert.All(at.Skip(1), instant => Assert.InRange(instant.TimeOfDay.Ticks % TimeSpan.TicksPerSecond, 0, frame.Ticks));
        Assert.Equal(ticks, at.Count);
        Assert.InRange(ended - target, TimeSpan.Zero, frame);
    }

    [Fact]
    public void A_count_whose_screen_went_during_a_wait_calls_nothing_more()
    {
        using var screen = new CancellationTokenSource();
        var count = Count(2.5, screen.Token);
        world.Loop.Run(0.5);
        screen.Cancel();
        world.Loop.Await(count);
        // Five more seconds go well past the 2.5 second target, so an end or a tick that survived
        // the cancellation would be counted.
        world.Loop.Run(5);
        Assert.Equal((1, 0), (ticks.Count, ends));
    }

    [Fact]
    public void A_failing_tick_ends_the_count_with_its_failure()
    {
        var count = Extensions.CountDownTimer(1, Clock.UtcNow.AddSeconds(3), _ => throw new FormatException("bad"), null, TestContext.Current.CancellationToken);
        // The first tick throws during the call, yet the exception arrives in the returned task
        // instead of leaving the call. The end callback is null here.
        Assert.IsType<FormatException>(count.Exception?.InnerException);
    }

    [Fact]
    public void Clear_removes_the_rows_added_at_run_time_only()
    {
        // The header lacks the clone suffix that both added rows carry in their names.
        var list = new SceneObject("Ranking") { new SceneObject("Header") };
        list.Add(new SceneObject("Row" + Extensions.CloneSuffix));
        list.Add(new SceneObject("Row" + Extensions.CloneSuffix));
        SceneManager.ActiveScene.Add(list);

        Extensions.Clear(list);
        Assert.Equal(["Header"], list.Children.Select(c => c.Name));
        // Clearing an object without children has to pass without an exception.
        Extensions.Clear(new SceneObject("Empty"));
    }
}
