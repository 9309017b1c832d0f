/*
 * Builds the details reply for one match of a gold bag or tournament, in two halves: the
 * competition as this player sees it now, and the verdict on the match. The match's kind picks the
 * branch, its RoomId finds the catalogue entry and its EditionId the stored run. A match that fits
 * neither branch ends in a refusal.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.GoldBags;
using Feltrise.Server.History;
using Feltrise.Server.Tournaments;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Schedule;

/// <summary>A past gold bag or tournament match as the history opens it: the competition and the match's verdict.</summary>
public static class CompetitionDetails
{
    public static async Task<MatchDetailsShape> For(FeltriseDb db, Match match, BackendRequest request)
    {
        var catalogue = request.Get<CatalogueData>();
        var now = request.Time.GetUtcNow();
        var (lang, origin, playerId) = (request.Texts.Lang, request.Origin, request.AccountId);
        // RoomId holds the competition's catalogue id here. A bag the catalogue does not know
        // fails this test and falls through to the refusal below.
        if (match.Competition == CompetitionKind.GoldBag && catalogue.GoldBag(match.RoomId) is { } bag)
        {
            var edition = await db.BagEditions.SingleAsync(e => e.Id == match.EditionId);
            var views = request.Get<GoldBagViews>();
            return new MatchDetailsShape(await views.Bag(db, bag, edition, playerId, lang, origin, now),
                await views.Verdict(db, bag, edition, match, playerId, origin));
        }
        if (match.Competition == CompetitionKind.Tournament && catalogue.Tournament(match.RoomId) is { } cup)
        {
            var edition = await db.TournamentEditions.SingleAsync(e => e.Id == match.EditionId);
            // May be null when no encounter points at this match; Verdict receives it as it is.
            var encounter = await db.Encounters.FirstOrDefaultAsync(e => e.MatchId == match.Id);
            return new MatchDetailsShape(await request.Get<TournamentViews>().Tournament(db, cup, edition, playerId, lang, origin, now),
                await request.Get<TournamentGames>().Verdict(db, match, encounter, playerId, request.Texts, origin));
        }
        throw new Refusal(request.Texts.RoomNotFound);
    }
}
