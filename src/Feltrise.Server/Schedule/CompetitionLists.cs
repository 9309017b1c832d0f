/*
 * Gathers the gold bags and tournaments that one player can be shown, each kind wrapped in a
 * single titled category, and finds the link to a tournament's open run. The catalogue and the
 * stored editions decide what is listed, while the view classes shape each entry for the player,
 * language and origin. PlayerData calls the two list methods for both the lobby and the home.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.GoldBags;
using Feltrise.Server.SystemData;
using Feltrise.Server.Tournaments;

namespace Feltrise.Server.Schedule;

/// <summary>The lobby's and the home's categories of gold bags and tournaments, as a player sees them now.</summary>
public sealed class CompetitionLists(CatalogueData catalogue, GoldBagViews bagViews, TournamentViews tournamentViews)
{
    public async Task<IReadOnlyList<object>> GoldBags(FeltriseDb db, int playerId, BackendRequest request)
    {
        var now = request.Time.GetUtcNow();
        var entries = new List<GoldBagShape>();
        // A bag with no edition yet is skipped. The views are awaited one by one because they
        // share one database context, which cannot run two queries at once.
        foreach (var bag in catalogue.Bags)
            if (await GoldBagLeague.Latest(db, bag.Id) is { } edition)
                entries.Add(await bagViews.Bag(db, bag, edition, playerId, request.Texts.Lang, request.Origin, now));
        // With no entries the reply has no category at all, rather than a title over an empty
        // list.
        return entries.Count == 0 ? [] : [new CategoryShape<GoldBagShape>(1, GoldBagTitle(request.Texts.Lang), entries)];
    }

    public async Task<IReadOnlyList<object>> Tournaments(FeltriseDb db, int playerId, BackendRequest request)
    {
        var now = request.Time.GetUtcNow();
        var entries = new List<TournamentShape>();
        foreach (var edition in await TournamentEditions.Listed(db, catalogue, now))
            entries.Add(await tournamentViews.Tournament(db, catalogue.Tournament(edition.TemplateId)!, edition, playerId, request.Texts.Lang, request.Origin, now));
        return entries.Count == 0 ? [] : [new CategoryShape<TournamentShape>(1, TournamentTitle(request.Texts.Lang), entries)];
    }

    /// <summary>The app's link to the run of a tournament that takes inscriptions now, or null while none does.</summary>
    public static async Task<string?> LinkToOpenRun(FeltriseDb db, CatalogueData catalogue, int tournamentId, DateTimeOffset now)
    {
        // Several runs may be open; the first in the order of Listed wins.
        var open = (await TournamentEditions.Listed(db, catalogue, now))
            .FirstOrDefault(e => e.TemplateId == tournamentId && TournamentEditions.InscriptionOpen(e, now));
        // The link carries the edition's id, not the template's: if edition 57 of tournament 3 is
        // open, the id is 57.
        return open is null ? null : FormattableString.Invariant($"feltrise://tournament?id={open.Id}");
    }

    private static string GoldBagTitle(Lang lang) => new Localized("Bolsas de oro", "Gold bags", "Sacs d'or").In(lang);

    private static string TournamentTitle(Lang lang) => new Localized("Torneos", "Tournaments", "Tournois").In(lang);
}
