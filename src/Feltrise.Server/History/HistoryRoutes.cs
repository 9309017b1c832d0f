/*
 * Serves the two paged histories and the details of one match, all as reads. Paged does the shared
 * work for both histories, reading offset and limit, finding the player and calling the page
 * reader it is given.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.SystemData;

namespace Feltrise.Server.History;

public static class HistoryRoutes
{
    public const int MaxPage = 100;

    public static void MapHistory(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/player-game-history", request => Paged(request, GameHistory.Page));
        api.MapBackend("/player-economic-history", request => Paged(request, EconomicHistory.Page));
        api.MapBackend("/match-details", MatchDetails);
    }

    /// <summary>
    /// Both Page methods are passed as this delegate, so their parameter lists must stay identical
    /// to it; only the type of the page differs.
    /// </summary>
    private delegate Task<TPage> PageReader<TPage>(Data.FeltriseDb db, int playerId, int offset, int limit, Texts texts,
        string origin, CatalogueData catalogue, PlayerViews views);

    private static async Task<Envelope> Paged<TPage>(BackendRequest request, PageReader<TPage> read)
    {
        var offset = request.Form.Int("offset", 0, 1_000_000);
        var limit = request.Form.Int("limit", 1, MaxPage);
        return await request.Read(async db =>
        {
            var player = await request.Player(db);
            return Envelope.Ok(await read(db, player.Id, offset, limit, request.Texts, request.Origin,
                request.Get<CatalogueData>(), request.Get<PlayerViews>()));
        });
    }

    private static async Task<Envelope> MatchDetails(BackendRequest request)
    {
        var id = request.Form.Int("id", 1);
        return await request.Read(async db =>
        {
            // The match is looked up by id for the asking account, with null for the name that a
            // score report would supply.
            var match = await ScoreReports.Owned(db, id, null, request.AccountId, request.Texts);
            // Competition matches leave here because their RoomId may be a bag's id, which must
            // not be looked up as a room.
            if (match.Competition != Data.CompetitionKind.None)
                return Envelope.Ok(await Schedule.CompetitionDetails.For(db, match, request));
            var room = request.Get<CatalogueData>().Room(match.RoomId) ?? throw new Refusal(request.Texts.RoomNotFound);
            var roomShape = request.Get<RoomViews>().Room(room, request.Texts.Lang, request.Origin, canAccess: true);
            var verdict = await request.Get<MatchViews>().Verdict(db, match, request.AccountId, request.Origin);
            return Envelope.Ok(new MatchDetailsShape(roomShape, verdict));
        });
    }
}
