using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

/// <summary>The leagues of a gold bag: the one running now, made when first needed, and the places of a league.</summary>
public static class GoldBagLeague
{
    /// <summary>The league running now, made if it does not exist yet. Callers hold the write gate.</summary>
    public static async Task<BagEdition> Current(FeltriseDb db, CatalogueGoldBag bag, DateTimeOffset now)
    {
        var number = Editions.NumberAt(now, bag.Period);
        var edition = await db.BagEditions.FirstOrDefaultAsync(e => e.BagId == bag.Id && e.Number == number);
        if (edition is not null)
            return edition;
        var start = Editions.StartOf(number, bag.Period);
        edition = new BagEdition
        {
            BagId = bag.Id,
            Number = number,
            InscriptionStart = start,
            InscriptionEnd = start + bag.Period,
            LeagueStart = start,
            LeagueEnd = start + bag.Period,
        };
        db.BagEditions.Add(edition);
        await db.SaveChangesAsync();
        return edition;
    }

    /// <summary>The latest league there is, for reading only: the lobby shows it without making one.</summary>
    public static Task<BagEdition?> Latest(FeltriseDb db, int bagId) =>
        db.BagEditions.Where(e => e.BagId == bagId).OrderByDescending(e => e.Number).FirstOrDefaultAsync();

    public static bool InscriptionOpen(BagEdition edition, DateTimeOffset now) =>
        Editions.Within(now, edition.InscriptionStart, edition.InscriptionEnd);

    public static bool Running(BagEdition edition, DateTimeOffset now) => Editions.Within(now, edition.LeagueStart, edition.LeagueEnd);

    /// <summary>Best score first; of equal scores, the one reached first.</summary>
    public static Task<List<BagEntry>> Ranked(FeltriseDb db, int editionId) =>
        db.BagEntries.Where(e => e.EditionId == editionId && e.Best != null)
            .OrderByDescending(e => e.Best).ThenBy(e => e.BestAt).ThenBy(e => e.Id).ToListAsync();
}
