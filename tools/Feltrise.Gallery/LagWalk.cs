using Feltrise.Harness.Remote;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Gallery;

/// <summary>
/// The lag for break of a Lightning cup encounter, between two devices signed up through the screens: the rules,
/// the power bar, each player's lag on its way, the firm one at rest, the loser's verdict and the winner's
/// keep-or-pass question.
/// </summary>
public static class LagWalk
{
    private const int LightningCup = 701;

    public static async Task Run(GalleryWorld world, Shape shape)
    {
        using var winner = Walks.EnterHub(world, shape);
        using var loser = Walks.EnterHub(world, shape);
        foreach (var device in new[] { winner, loser })
        {
            CompetitionWalks.OpenDetails(world, device, "lightning");
            device.Tap(world.Text("Tournament/Button/Inscribe"));
            device.Tap(world.Text("Common/Label/OK"));
            // The cup starts within ten minutes: its waiting room counts down to the encounter.
            device.Sees(world.Text("Waiting Room/Title"));
        }
        var edition = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == LightningCup && e.State == TournamentState.Created)
            .OrderBy(e => e.Start).FirstAsync());
        await world.Pass(edition.Start - world.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));

        // Each device polls on its own clock, which moves only while it is driven: they take turns until both lag.
        var rules = world.Text("In Game/Lag/Rules/Title");
        for (var turn = 0; turn < 120 && !(winner.Texts().Contains(rules) && loser.Texts().Contains(rules)); turn++)
        {
            winner.Wait(0.25);
            loser.Wait(0.25);
        }
        if (!winner.Texts().Contains(rules) || !loser.Texts().Contains(rules))
            throw new DeviceException("the lag did not begin on both devices");
        world.Save(winner, "lag.rules", shape, settle: 0.5);
        winner.Run("waitshot");
        world.Save(winner, "lag", shape, settle: 0.5);
        // A firm lag comes back off the far cushion; a soft one never reaches it and loses.
        winner.Run("strike 0.45");
        world.Save(winner, "lag.shot", shape, settle: 0.6);
        world.Save(winner, "lag.scored", shape, settle: 8);

        loser.Run("waitshot");
        loser.Run("strike 0.12");
        world.Save(loser, "lag.shot.soft", shape, settle: 0.4);
        loser.Sees(world.Text("In Game/Info/WaitingRival"));
        world.Save(loser, "lag.verdict", shape, settle: WatchWalk.MessageShown);
        winner.Sees(world.Text("In Game/Lag/Decision/Title"));
        world.Save(winner, "lag.decision", shape, settle: 0.6);
        winner.Tap(world.Text("In Game/Lag/Keep"));
        winner.Loses(world.Text("In Game/Lag/Decision/Title"));
    }
}
