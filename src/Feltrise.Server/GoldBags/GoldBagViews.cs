/*
 * Builds what the app shows of a gold bag: the lobby entry, the ranking and the verdict on one
 * game. Places come from GoldBagLeague.Ranked and are counted from 1. Money depends on PaidAt:
 * before payment the pool and the ranking's prizes are estimates from the current balance,
 * afterwards they are the amounts stored on the entries. Nothing here writes to the database.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

/// <summary>Gold bags, their rankings and their players' lines as the app reads them.</summary>
public sealed class GoldBagViews(PlayerViews players)
{
    public async Task<GoldBagShape> Bag(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, int playerId, Lang lang, string origin, DateTimeOffset now)
    {
        var subscribed = await db.BagEntries.AnyAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId);
        return new GoldBagShape(bag.Id, bag.Name.In(lang), bag.Description.In(lang), $"{origin}/icons/{bag.Icon}.png",
            players.Money(bag.Currency, bag.FeeHundredths), bag.Players, players.Money(bag.Currency, await Pool(db, bag, edition)),
            DateRangeShape.From(edition.InscriptionStart, edition.InscriptionEnd, now),
            DateRangeShape.From(edition.LeagueStart, edition.LeagueEnd, now),
            bag.FeeType == BagFeeType.Unique ? "unique" : "game", subscribed, edition.Number);
    }

    /// <summary>What the league pays: its share of the fees taken in; once paid, what it paid.</summary>
    public static async Task<long> Pool(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition)
    {
        // Payment empties the pool account into prizes and the house's cut, so its balance no
        // longer tells what the league was worth; the stored prizes do.
        if (edition.PaidAt is not null)
            return await db.BagEntries.Where(e => e.EditionId == edition.Id).SumAsync(e => e.PrizeHundredths);
        var account = CompetitionAccounts.BagPool(edition.Id, bag.Currency);
        var takenIn = await Ledger.Balance(db, account);
        return PrizeSplit.Pool(bag, takenIn);
    }

    public async Task<GoldBagRankingShape> Ranking(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, int playerId, int offset, int limit, string origin)
    {
        var ranked = await GoldBagLeague.Ranked(db, edition.Id);
        var pool = await Pool(db, bag, edition);
        var ids = ranked.Select(e => e.PlayerId).ToList();
        // Players are loaded for the whole ranking, not just the page, because the asking player's
        // own line may lie outside it.
        var found = await db.Players.Where(p => ids.Contains(p.Id)).ToDictionaryAsync(p => p.Id);
        ParticipantShape Line(BagEntry entry, int place)
        {
            var shape = players.Player(found[entry.PlayerId], origin);
            // Until the league is paid this is what the place would earn if it ended now, and it
            // moves with each new fee or score.
            var prize = edition.PaidAt is not null ? entry.PrizeHundredths : PrizeSplit.ForPlace(bag, pool, place);
            return new ParticipantShape(shape.Id, shape.Username, shape.Country, shape.Photo, shape.FakeStatistics, shape.RealStatistics,
                place, players.Money(bag.Currency, prize), Rounded(entry.Best));
        }
        // Places are fixed before the page is cut, so with an offset of 20 the first line shown is
        // place 21.
        var lines = ranked.Select((entry, index) => (entry, place: index + 1)).ToList();
        // Null when the player has no ranked score in this league.
        var mine = lines.Where(l => l.entry.PlayerId == playerId).Select(l => Line(l.entry, l.place)).FirstOrDefault();
        return new GoldBagRankingShape(mine, lines.Skip(offset).Take(limit).Select(l => Line(l.entry, l.place)).ToList());
    }

    /// <summary>A gold bag match's verdict: pending until the league pays, with the player's place so far.</summary>
    public async Task<RoomMatchShape> Verdict(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, Match match, int playerId, string origin)
    {
        var seat = match.Seats.Single(s => s.PlayerId == playerId);
        var player = await db.Players.SingleAsync(p => p.Id == playerId);
        var ranked = await GoldBagLeague.Ranked(db, edition.Id);
        // FindIndex gives -1 for a player without a ranked score, so place becomes 0 and the line
        // below shows it as 1. This can happen when the only score arrived after the league ended.
        var place = ranked.FindIndex(e => e.PlayerId == playerId) + 1;
        var entry = ranked.FirstOrDefault(e => e.PlayerId == playerId);
        var shape = players.Player(player, origin);
        // In a paid league a player with no ranked entry counts as a loser, since a null prize is
        // not greater than 0.
        var state = edition.PaidAt is null ? "pending" : entry?.PrizeHundredths > 0 ? "winner" : "loser";
        // The score is that of this match, while place and prize belong to the player's best in
        // the league, so a weak game can appear beside a good place.
        var line = new ParticipantShape(shape.Id, shape.Username, shape.Country, shape.Photo, shape.FakeStatistics, shape.RealStatistics,
            Math.Max(place, 1), players.Money(bag.Currency, entry?.PrizeHundredths ?? 0), Rounded(seat.Score));
        return new RoomMatchShape(state, [line]);
    }

    /// <summary>
    /// Halves go away from zero, so 2.5 becomes 3, where the default rounding would give 2. The
    /// ranking sorts on the unrounded values, so two lines can show the same score in different
    /// places.
    /// </summary>
    private static int? Rounded(float? score) => score is { } s ? (int)MathF.Round(s, MidpointRounding.AwayFromZero) : null;
}
