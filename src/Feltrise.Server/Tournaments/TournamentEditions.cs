using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>The runs of each tournament: the one taking inscriptions now is made when first needed.</summary>
public static class TournamentEditions
{
    /// <summary>The run whose inscriptions are open now, made if needed. Callers hold the write gate.</summary>
    public static async Task<TournamentEdition> Open(FeltriseDb db, CatalogueTournament cup, DateTimeOffset now)
    {
        var number = Editions.NumberAt(now, cup.Every);
        var edition = await db.TournamentEditions.FirstOrDefaultAsync(e => e.TemplateId == cup.Id && e.Number == number);
        if (edition is not null)
            return edition;
        var opens = Editions.StartOf(number, cup.Every);
        var start = opens + cup.Every;
        edition = new TournamentEdition
        {
            TemplateId = cup.Id,
            Number = number,
            InscriptionStart = opens,
            Start = start,
            PlannedEnd = start + cup.RoundWindow * cup.Rounds,
            State = TournamentState.Created,
        };
        db.TournamentEditions.Add(edition);
        await db.SaveChangesAsync();
        return edition;
    }

    public static bool InscriptionOpen(TournamentEdition edition, DateTimeOffset now) =>
        edition.State == TournamentState.Created && Editions.Within(now, edition.InscriptionStart, edition.Start);

    /// <summary>
    /// What the lobby lists: runs taking inscriptions or playing, then those that ended within one period, so that the
    /// first card of the section, the one left showing when it is folded, is one a player can still enter or watch.
    /// </summary>
    public static async Task<List<TournamentEdition>> Listed(FeltriseDb db, CatalogueData catalogue, DateTimeOffset now)
    {
        var editions = await db.TournamentEditions
            .Where(e => e.State == TournamentState.Created || e.State == TournamentState.Started || e.EndedAt != null)
            .OrderByDescending(e => e.Id).Take(200).ToListAsync();
        return editions.Where(e => catalogue.Tournament(e.TemplateId) is { } cup
                && (e.EndedAt is not { } ended || now - ended < cup.Every)
                && e.InscriptionStart <= now)
            .OrderBy(e => e.EndedAt != null).ThenBy(e => e.TemplateId).ThenBy(e => e.Number).ToList();
    }
}
