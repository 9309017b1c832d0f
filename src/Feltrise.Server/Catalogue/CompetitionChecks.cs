/*
 * Tests the competitions of a catalogue and throws at the first one that breaks a rule, so a
 * normal return means that they all passed. Both kinds go through CheckPool for their money before
 * their own tests of timing, icon and, for tournaments, bracket size.
 */
namespace Feltrise.Server.Catalogue;

/// <summary>Refuses gold bags and tournaments that could pay out more than they take in, or that cannot run.</summary>
internal static class CompetitionChecks
{
    public static void Check(CatalogueData catalogue)
    {
        foreach (var bag in catalogue.Bags)
        {
            CheckPool(bag, bag.Id);
            if (bag.PeriodMinutes < 1 || !catalogue.Icons.ContainsKey(bag.Icon))
                throw new InvalidOperationException($"Gold bag {bag.Id} has no period or an unknown icon.");
        }
        foreach (var cup in catalogue.Cups)
        {
            CheckPool(cup, cup.Id);
            if (cup.Players < 2 || cup.MinPlayers < 2 || cup.MinPlayers > cup.Players || cup.EveryMinutes < 1 || cup.RoundMinutes < 1
                || !catalogue.Icons.ContainsKey(cup.Icon))
                throw new InvalidOperationException($"Tournament {cup.Id} cannot run as written.");
            // Four players give two semi-finals, whose losers can meet for third place; three give
            // only one.
            if (cup.ThirdPlace && cup.Players < 4)
                throw new InvalidOperationException($"Tournament {cup.Id} has a third place without semi-finals.");
        }
    }

    private static void CheckPool(IPrizePool pool, int id)
    {
        // PrizeShare is a fraction and Payouts are percentages of that share: fees of 100 with a
        // share of 0.8 and payouts of 60 and 40 pay 48 and 32.
        if (pool.Fee < 0 || pool.PrizeShare is < 0 or > 1 || pool.Payouts.Count == 0 || pool.Payouts.Any(p => p < 0) || pool.Payouts.Sum() > 100)
            throw new InvalidOperationException($"Competition {id} pays more than it takes in.");
    }
}
