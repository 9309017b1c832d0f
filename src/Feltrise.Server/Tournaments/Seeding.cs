namespace Feltrise.Server.Tournaments;

/// <summary>
/// Places seeds in a bracket of a power of two so that the best seeds meet last, and the byes fall to the best seeds:
/// for four places the first round is 1 against 4 and 2 against 3.
/// </summary>
public static class Seeding
{
    public static List<int> Order(int places)
    {
        List<int> order = [1];
        while (order.Count < places)
        {
            var size = order.Count * 2;
            order = order.SelectMany(seed => new[] { seed, size + 1 - seed }).ToList();
        }
        return order;
    }

    /// <summary>The first round's pairs of players, by inscription order; a missing second is a bye.</summary>
    public static List<(int First, int? Second)> FirstRound(IReadOnlyList<int> players)
    {
        var places = 1 << Catalogue.Bracketing.RoundsFor(players.Count);
        var order = Order(places);
        var pairs = new List<(int, int?)>();
        for (var i = 0; i < places; i += 2)
        {
            var (a, b) = (order[i], order[i + 1]);
            pairs.Add((players[a - 1], b <= players.Count ? players[b - 1] : null));
        }
        return pairs;
    }
}
