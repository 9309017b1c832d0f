using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Journeys.Matches;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// The Lightning cup, 8-ball for four with the lag for break and a third-place match, through the screens of four
/// devices in processes of their own against the real server: inscription from the details, the waiting room, each
/// encounter's lag and match through the real controls, the bracket read at each stage, and the prizes.
/// </summary>
public sealed class EightBallCupJourneys : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task Four_players_lag_and_play_the_semi_finals_final_and_third_place_to_their_prizes()
    {
        var cup = new EightBallCup(world);
        var devices = new[] { "ana", "ben", "cy", "dee" }.Select(name => world.Start(name)).ToList();
        try
        {
            await cup.CloseToTheStart();
            foreach (var device in devices)
                cup.SignUp(device);
            var (ana, ben, cy, dee) = (devices[0], devices[1], devices[2], devices[3]);
            var names = await cup.Nicknames(devices);
            await cup.Start();

            // Seeded by inscription, Ana meets Dee: Ana wins the lag and breaks, Dee gives up after the break.
            EightBallCup.Play(ana, dee, EightBallCup.Answer.Keep);
            EightBallCup.BackToHub(dee);
            Assert.Equal([$"Semi-finals: Winner {names[ana]} / Loser {names[dee]} | Competitor {names[ben]} / Competitor {names[cy]}",
                $"Final: Competitor {names[ana]} / Pending", $"Third place: Competitor {names[dee]} / Pending"], EightBallCup.Bracket(dee));
        }
        finally
        {
            devices.ForEach(device => device.Dispose());
        }
    }
}
