using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Window;

/// <summary>
/// Two players, each at the game's real window in a process and on an X display of their own, against one real
/// server: both enter the Corner Club room, are matched, and the one whose turn it is breaks with the mouse while
/// the other window shows the balls run. With FELTRISE_PICTURES set, both windows are saved mid-shot and at rest.
/// </summary>
public sealed class EightBallWindowsJourney : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task The_break_played_with_the_mouse_in_one_window_runs_in_the_other_and_both_tables_agree()
    {
        using var ana = WindowPlayer.Open(world, "ana");
        using var ben = WindowPlayer.Open(world, "ben");
        await Task.WhenAll(ana.EnterAsGuest(), ben.EnterAsGuest());
        await Task.WhenAll(Play(ana, "Corner Club"), Play(ben, "Corner Club"));

        // Matched, both windows count down over the table, and then one of the two may break.
        await Task.WhenAll(SeesTheCountdown(ana), SeesTheCountdown(ben));
        await ana.Until("the match under way", () => ana.Match().Contains("state Running") && ben.Match().Contains("state Running"));
        WindowPlayer? breaker = null;
        await ana.Until("a break to play", () => (breaker = ana.CanShoot() ? ana : ben.CanShoot() ? ben : null) is not null);
        var watcher = breaker == ana ? ben : ana;
        Assert.Contains("mine no", watcher.Match());
        var rack = watcher.Balls();
        Assert.Equal(rack, breaker!.Balls());

        breaker.Shoot(degrees: 2, fill: 0.9f);
        await breaker.Until("the break rolling", breaker.Moving);
        breaker.Snap("windows.breaker.mid-shot");
        // The waiting window mirrors the rival's shot: its balls leave the rack and are seen on their way.
        IReadOnlyList<string>? seen = null;
        var whileRolling = "";
        await watcher.Until("the rival's break rolling", () =>
        {
            var now = watcher.Balls();
            var rolling = seen is not null && !now.SequenceEqual(seen) && !now.SequenceEqual(rack);
            seen = now;
            if (rolling)
                whileRolling = watcher.Match();
            return rolling;
        });
        watcher.Snap("windows.watcher.mid-shot");
        // While the break runs, the waiting window shows it as the rival's.
        Assert.Contains("mine no", whileRolling);

        // Once the balls rest, both windows hold the same table, ball for ball, and it is not the rack any more.
        await watcher.Until("the same table as the breaker's", () =>
            !breaker.Moving() && !watcher.Moving() && breaker.Balls().SequenceEqual(watcher.Balls()));
        Assert.NotEqual(rack, watcher.Balls());
        breaker.Snap("windows.breaker.at-rest");
        watcher.Snap("windows.watcher.at-rest");
    }

    private static async Task SeesTheCountdown(WindowPlayer player)
    {
        await player.Until("the countdown", () => player.Texts().Any(text => text is { Length: 1 } && char.IsAsciiDigit(text[0])));
        player.Snap($"windows.{player.Name}.countdown");
    }

    /// <summary>From the hub to the room's matchmaking; the room shows once its section unfolds.</summary>
    private static async Task Play(WindowPlayer player, string room)
    {
        await player.ScrollTo("8-ball for tokens");
        if (!player.Texts().Contains(room))
            await player.Click("8-ball for tokens");
        await player.Click("Play", within: room, scroll: true);
    }
}
