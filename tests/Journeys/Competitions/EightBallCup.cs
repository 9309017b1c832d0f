using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Journeys.Matches;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// What the Lightning cup's journeys do on the devices and the server's clock: sign up from the details, start the
/// run, play an encounter's lag and match through the screens, read the bracket from the tournament's card.
/// </summary>
internal sealed class EightBallCup(World world)
{
    public const int Id = 701;
    public const string Name = "Lightning cup";

    /// <summary>Runs start every ten minutes of the server's clock; the journey's room to sign up before one.</summary>
    private static readonly TimeSpan SignUpTime = TimeSpan.FromSeconds(50);

    /// <summary>
    /// Moves the server's clock to shortly before the start of the run after the one open now, so that a waiting room
    /// counts down for less than a minute of a device's clock. Always the next run: the one open when the server
    /// started ends empty first, so the lobby lists the same runs whatever the hour.
    /// </summary>
    public async Task CloseToTheStart()
    {
        var now = world.Time.GetUtcNow();
        var period = TimeSpan.FromMinutes(10);
        var next = new DateTimeOffset(now.Ticks / period.Ticks * period.Ticks + period.Ticks, TimeSpan.Zero);
        await world.Pass(next - now + period - SignUpTime);
    }

    /// <summary>From a new device's first start: the cup's details, sign up, and the waiting room that follows.</summary>
    public void SignUp(RemoteDevice device)
    {
        EnterAsGuest(device);
        OpenDetails(device, Name);
        device.Tap("Sign up");
        device.Sees("You're in!");
        device.Tap("OK");
        device.Sees("Waiting room");
    }

    /// <summary>Each device's player name, as the server made the guests in the order they first came.</summary>
    public async Task<Dictionary<RemoteDevice, string>> Nicknames(IReadOnlyList<RemoteDevice> devices)
    {
        var ids = (await world.Players()).OrderBy(p => p.Id).Select(p => p.Id).ToList();
        return devices.Select((device, index) => (device, name: "Player" + ids[index])).ToDictionary(p => p.device, p => p.name);
    }

    public async Task<TournamentEdition> Edition() => await world.Read(db => db.TournamentEditions
        .Where(e => e.TemplateId == Id && e.State != TournamentState.Cancelled).OrderByDescending(e => e.Start).FirstAsync());

    /// <summary>The run's start on the server's clock: inscriptions close and the bracket is drawn.</summary>
    public async Task Start()
    {
        var edition = await Edition();
        await world.Pass(edition.Start - world.Time.GetUtcNow() + TimeSpan.FromSeconds(1));
    }

    public enum Answer { Keep, Pass, None }

    /// <summary>
    /// One encounter from the lag to the result: the winner's lag comes back off the far cushion and the loser's
    /// stops short; the winner keeps the break, passes it or lets the question time out (which passes it). Whoever
    /// breaks plays the break through the real controls, then the loser leaves the match from its menu.
    /// </summary>
    public static void Play(RemoteDevice winner, RemoteDevice loser, Answer answer)
    {
        foreach (var (device, power) in new[] { (loser, "0.15"), (winner, "0.45") })
        {
            device.Sees("Lag for the break");
            device.Run("waitshot");
            device.Run("strike " + power);
            // The ball rolls only while the device runs; it rests within eight seconds, and then the lag is sent.
            device.Wait(10);
        }
        winner.Sees("You won the lag");
        // The question takes taps once it has faded in.
        winner.Wait(0.5);
        switch (answer)
        {
            case Answer.Keep: winner.Tap("I break"); break;
            case Answer.Pass: winner.Tap("My rival breaks"); break;
            default: winner.Wait(31); break;
        }

        var table = new EightBallPair(winner, loser);
        table.WaitForBreak();
        var breaker = table.NextShooter() ?? throw new InvalidOperationException("nobody breaks");
        Assert.Same(answer == Answer.Keep ? winner : loser, breaker);
        table.Shoot(breaker);
        Assert.NotNull(table.NextShooter());
        loser.TapIcon("Menu");
        loser.Tap("Leave the match");
        loser.Tap("Leave");
        // Both devices run on at once, as two players' do, so that both results reach the server within its wait.
        Task.WaitAll(Task.Run(() => winner.Sees("Back to the lobby")), Task.Run(() => loser.Sees("Back to the lobby")));
        winner.Sees("Winner");
        loser.Sees("Loser");
    }

    /// <summary>From the result to the hub, unless the result has gone back by itself already.</summary>
    public static void BackToHub(RemoteDevice device)
    {
        if (device.Texts().Contains("Back to the lobby"))
            device.Tap("Back to the lobby");
        // The advert covers the hub and whatever the hub opens under it; its close is the top-most once it is in.
        device.Wait(2);
        device.TapIcon("Close");
        device.Wait(1);
    }

    /// <summary>Back out of the waiting room and the tournament's details, where either is open over the hub.</summary>
    private static void CloseScreens(RemoteDevice device)
    {
        // The hub's check for a due match can open the waiting room again just after it closed.
        for (var screens = 0; screens < 5 && device.Texts().Any(text => text is "Waiting room" or "Tournament"); screens++)
        {
            device.Run("key Escape");
            device.Wait(1);
        }
    }

    /// <summary>The bracket from the tournament's card, a line per column; the screen is closed again after.</summary>
    public static IReadOnlyList<string> Bracket(RemoteDevice device)
    {
        CloseScreens(device);
        ShowTournaments(device);
        // Only the player's own run has the button; earlier runs of the day are listed beside it.
        device.ScrollTo("Ranking");
        device.Run($"tapin {Name} | Ranking");
        device.Sees("Bracket");
        device.Wait(0.5);
        var columns = device.Bracket();
        device.Run("key Escape");
        return columns;
    }
}
