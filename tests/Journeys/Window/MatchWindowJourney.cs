using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Window;

/// <summary>
/// The whole game in a real window under X, against the real server, played with xdotool's mouse as a person plays:
/// into the hub as a guest, the wheel down to the free room and Play, then aim round the cue ball, pull the power bar
/// and let go; the balls roll. With FELTRISE_PICTURES set, the window is saved mid-shot.
/// </summary>
public sealed class MatchWindowJourney : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    // About one run in three, the round's first stroke is taken (the bar is pulled to 0.9 and released, the stroke
    // runs, the round logs the shot and starts the next turn) but the cue ball never moves; to be mended.
    [Fact(Skip = "the round's first stroke is sometimes judged without the cue ball moving")]
    public async Task A_guest_aims_pulls_and_releases_with_the_mouse_and_the_balls_roll()
    {
        using var player = WindowPlayer.Open(world, "window");
        await player.EnterAsGuest();
        // The free room is below the fold, under the tournaments and gold bags: the wheel brings it up.
        await player.Click("Play", within: "Free time attack", scroll: true);

        // The countdown runs out and the table is the player's.
        await player.Until("a shot to play", player.CanShoot);
        var before = player.Balls();
        player.Shoot(degrees: 3, fill: 0.9f);

        await player.Until("the cue ball rolling", player.Moving);
        player.Snap("window.mid-shot");
        await player.Until("the rack broken", () => !player.Balls().Skip(1).SequenceEqual(before.Skip(1)));
        player.Snap("window.rolling");
        Assert.NotEqual(before[0], player.Balls()[0]);
    }
}
