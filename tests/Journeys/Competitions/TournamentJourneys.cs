using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// Tournaments through the screens against the real server: inscription plain, by code and by pre-inscription, the
/// waiting room, the bracket as the run goes on, and a score cup played to its prizes. The server's clock jumps to
/// a run's start, since runs start every ten minutes of real time.
/// </summary>
public sealed class TournamentJourneys : IAsyncLifetime
{
    private const int ScoreCup = 702;
    private const int ScoreCupFee = 10;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    /// <summary>
    /// Four sign up for the score cup and play it through the real controls: two semi-finals, then the final once its
    /// window opens. The bracket is looked at after each round. 90 % of their 40 tokens is split 70 / 30.
    /// </summary>
    [Fact]
    public async Task Four_players_sign_up_for_the_score_cup_and_play_it_through_to_the_prizes()
    {
        var devices = new[] { "ana", "ben", "cy", "dee" }.Select(name => world.Start(name)).ToList();
        try
        {
            foreach (var device in devices)
            {
                EnterAsGuest(device);
                OpenDetails(device, "Score cup");
                device.Tap("Sign up");
                device.Sees("You're in!");
                device.Tap("OK");
                // A score cup's match is due within ten minutes, so the details go straight on to matchmaking.
                device.Sees("Finding a rival");
            }
            var ana = devices[0];
            // Out of matchmaking, the hub's check for a due match opens the waiting room.
            ana.Tap("Leave");
            ana.Sees("Waiting room");

            var ids = (await world.Players()).OrderBy(p => p.Id).Select(p => p.Id).ToList();
            var edition = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == ScoreCup && e.State == TournamentState.Created)
                .OrderBy(e => e.Start).FirstAsync());
            await world.Pass(edition.Start - world.Time.GetUtcNow() + TimeSpan.FromSeconds(1));

            // The semi-finals: Ana's waiting room runs out and looks for her rival; the others wait in matchmaking.
            foreach (var device in devices)
                ShootAndLeave(device);
            foreach (var device in devices)
                BackToHub(device);
            // The winners' final is due, so their hub holds them in its waiting room; a loser looks at the bracket.
            var final = await world.Read(db => db.Encounters.SingleAsync(e => e.EditionId == edition.Id && e.Round == 1 && !e.Consolation));
            var finalists = final.Players().Select(id => devices[ids.IndexOf(id)]).ToList();
            var loser = devices.Except(finalists).First();
            LookAtBracket(loser, [.. final.Players().Select(id => "Player" + id)]);

            // The final's window opens with the second round.
            await world.Pass(TimeSpan.FromMinutes(5));
            foreach (var device in finalists)
            {
                device.Sees("Finding a rival");
                ShootAndLeave(device);
            }
            await world.Pass(TimeSpan.FromSeconds(1));
            LookAtBracket(loser, [.. final.Players().Select(id => "Player" + id)]);

            var (balances, _) = await world.Ledger();
            var prizes = ids.Select(id => balances[LedgerAccounts.Player(id, Currency.Tokens)] - (StartingTokens - ScoreCupFee) * 100).Order();
            Assert.Equal([0, 0, 1080, 2520], prizes);
            Assert.Equal(0, balances.Values.Sum());
        }
        finally
        {
            devices.ForEach(device => device.Dispose());
        }
    }

    /// <summary>
    /// The club cup takes its code from its details, after a wrong one that takes nothing; the rooms' code button
    /// pre-inscribes with the same code. Either way the player ends in the run's waiting room, and pays once.
    /// </summary>
    [Fact]
    public async Task The_club_cup_takes_its_code_from_the_details_or_the_code_button_and_refuses_a_wrong_one()
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        EnterAsGuest(ana);
        EnterAsGuest(ben);

        OpenDetails(ana, "Club cup");
        ana.Tap("Sign up");
        TypeCode(ana, "WRONG");
        ana.Tap("Join");
        ana.Sees("The code is not valid.");
        ana.Tap("OK");
        ana.Sees(Tokens(StartingTokens));
        ana.Tap("Sign up");
        TypeCode(ana, "club42");
        ana.Tap("Join");
        ana.Sees("You're in!");
        ana.Tap("OK");
        ana.Sees("Waiting room");
        ana.Sees(Tokens(StartingTokens - 10));

        ShowTournaments(ben);
        ben.Tap("Enter a code");
        TypeCode(ben, "CLUB42");
        ben.Tap("Join");
        ben.Sees("You're in!");
        ben.Tap("OK");
        ben.Sees("Waiting room");

        var entries = await world.Read(db => db.TournamentEntries.Where(e => e.Paid).CountAsync());
        Assert.Equal(2, entries);
        var (balances, _) = await world.Ledger();
        Assert.All((await world.Players()).Select(p => balances[LedgerAccounts.Player(p.Id, Currency.Tokens)]), tokens => Assert.Equal((StartingTokens - 10) * 100, tokens));
        Assert.Equal(0, balances.Values.Sum());
    }

    /// <summary>Into the code dialog's field once it has popped in and taken the focus.</summary>
    private static void TypeCode(RemoteDevice device, string code)
    {
        device.Sees("Private access");
        device.Wait(0.5);
        device.Run("type " + code);
    }

    /// <summary>The bracket from the tournament's card: both rounds, and each finalist in a semi-final and in the final.</summary>
    private static void LookAtBracket(RemoteDevice device, string[] finalists)
    {
        ShowTournaments(device);
        device.Run("tapin Score cup | Ranking");
        device.Sees("Bracket");
        device.Sees("Semi-finals");
        var texts = device.Texts();
        Assert.Contains("Final", texts);
        Assert.All(finalists, name => Assert.Equal(2, texts.Count(text => text == name)));
        device.Run("key Escape");
    }
}

internal static class EncounterPlayers
{
    public static IEnumerable<int> Players(this Encounter encounter) => [encounter.FirstId!.Value, encounter.SecondId!.Value];
}
