/*
 * Exposes gold bags to the app as five calls: inscribe, check access, get a game, send a score and
 * read the ranking. Each handler reads its form values first, then works inside request.Write or,
 * for the ranking alone, request.Read. The writing handlers that start from a bag take the league
 * from GoldBagLeague.Current, which may create it, and leave the rules to GoldBagPlay. Broken
 * rules surface as Refusal exceptions, and answers are shaped by GoldBagViews or GoldBagGames.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

public static class GoldBagRoutes
{
    public static void MapGoldBags(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/inscribe-player-bag", Inscribe);
        api.MapBackend("/player-access-bag", Access);
        api.MapBackend("/player-wants-play-bag", WantsPlay);
        api.MapBackend("/player-sends-score-bag", SendsScore);
        api.MapBackend("/bag-ranking", Ranking);
    }

    /// <summary>A second inscription in the same league answers the same bag and takes nothing.</summary>
    private static async Task<Envelope> Inscribe(BackendRequest request)
    {
        // The bag is looked up before the write begins, so an unknown id is refused without
        // entering it.
        var bag = Bag(request, request.Form.Int("bag", 1));
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var now = request.Time.GetUtcNow();
            var edition = await GoldBagLeague.Current(db, bag, now);
            await GoldBagPlay.Inscribe(db, bag, edition, player.Id, now, request.Texts);
            return Envelope.Ok(await request.Get<GoldBagViews>().Bag(db, bag, edition, player.Id, request.Texts.Lang, request.Origin, now));
        });
    }

    /// <summary>
    /// Answers only whether the player may play now: it makes no match and takes no fee. It still
    /// runs as a write, because asking for the current league can create it.
    /// </summary>
    private static async Task<Envelope> Access(BackendRequest request)
    {
        var bag = Bag(request, request.Form.Int("id", 1));
        var instance = request.Form.Int("instance", 0);
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var now = request.Time.GetUtcNow();
            var edition = await GoldBagLeague.Current(db, bag, now);
            // The app names the league it is showing. If a new one has begun since, the numbers
            // differ and the player is refused rather than let into a league they did not see.
            if (edition.Number != instance)
                throw new Refusal(request.Texts.WrongInstance());
            await GoldBagPlay.EnsureMayPlay(db, bag, edition, player.Id, now, request.Texts);
            return Envelope.Ok();
        });
    }

    private static async Task<Envelope> WantsPlay(BackendRequest request)
    {
        var bag = Bag(request, request.Form.Int("id", 1));
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var now = request.Time.GetUtcNow();
            var edition = await GoldBagLeague.Current(db, bag, now);
            // Game saves the match before it takes the fee. This transaction spans both, so a
            // failure in between leaves neither a free match nor a fee without one.
            await using var transaction = await db.Database.BeginTransactionAsync();
            var match = await request.Get<GoldBagPlay>().Game(db, bag, edition, player.Id, request.Texts);
            await transaction.CommitAsync();
            return Envelope.Ok(await request.Get<GoldBagGames>().Game(db, bag, match, request.Origin));
        });
    }

    /// <summary>The score counts once; a repeated post answers the same verdict.</summary>
    private static async Task<Envelope> SendsScore(BackendRequest request)
    {
        var report = Report.Read(request.Form);
        return await request.Write(async db =>
        {
            var match = await ScoreReports.Owned(db, report.MatchId, report.MatchName, request.AccountId, request.Texts);
            // RoomId holds a bag's id only in a gold bag match, so the competition is checked
            // before the catalogue is asked; the same number could otherwise be read as a bag.
            var bag = match.Competition == CompetitionKind.GoldBag ? request.Get<CatalogueData>().GoldBag(match.RoomId) : null;
            if (bag is null)
                throw new Refusal(request.Texts.NotYourMatch);
            // The league is the one the match was made in, not the current one, so a late score
            // cannot enter the next league.
            var edition = await db.BagEditions.SingleAsync(e => e.Id == match.EditionId);
            await GoldBagPlay.Record(db, edition, match, request.AccountId, report, request.Time.GetUtcNow());
            return Envelope.Ok(await request.Get<GoldBagViews>().Verdict(db, bag, edition, match, request.AccountId, request.Origin));
        });
    }

    /// <summary>
    /// Past leagues can be read as well: the instance is looked up by number and refused if absent,
    /// and nothing is created, which keeps this a plain read.
    /// </summary>
    private static async Task<Envelope> Ranking(BackendRequest request)
    {
        var bag = Bag(request, request.Form.Int("id", 1));
        var instance = request.Form.Int("instance", 0);
        var offset = request.Form.Int("offset", 0, 1_000_000);
        var limit = request.Form.Int("limit", 1, 100);
        return await request.Read(async db =>
        {
            var player = await request.Player(db);
            var edition = await db.BagEditions.FirstOrDefaultAsync(e => e.BagId == bag.Id && e.Number == instance)
                ?? throw new Refusal(request.Texts.WrongInstance());
            return Envelope.Ok(await request.Get<GoldBagViews>().Ranking(db, bag, edition, player.Id, offset, limit, request.Origin));
        });
    }

    /// <summary>
    /// Shared by the handlers that receive a bag id, so an unknown bag gets the same refusal in
    /// each.
    /// </summary>
    private static CatalogueGoldBag Bag(BackendRequest request, int id) =>
        request.Get<CatalogueData>().GoldBag(id) ?? throw new Refusal(request.Texts.BagNotFound());
}
