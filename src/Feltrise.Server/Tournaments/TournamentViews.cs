using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>A tournament as the lobby lists it for one player.</summary>
public sealed class TournamentViews(PlayerViews players)
{
    public async Task<TournamentShape> Tournament(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId,
        Lang lang, string origin, DateTimeOffset now)
    {
        var entry = await db.TournamentEntries.FirstOrDefaultAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId);
        var next = entry is { Paid: true } ? await NextMatch(db, cup, edition, playerId, now) : null;
        return new TournamentShape(edition.Id, cup.Name.In(lang), cup.Description.In(lang), $"{origin}/icons/{cup.Icon}.png",
            players.Money(cup.Currency, cup.FeeHundredths), cup.Players, players.Money(cup.Currency, await Reward(db, cup, edition)),
            DateRangeShape.From(edition.InscriptionStart, edition.Start, now), DateRangeShape.From(edition.Start, edition.EndedAt ?? edition.PlannedEnd, now),
            cup.Championship.ToString().ToLowerInvariant(), edition.State.ToString().ToLowerInvariant(), cup.WireMode, cup.ThirdPlace,
            cup.RequiresCode, next, entry is { Paid: true });
    }

    /// <summary>Before the start, what a full run pays; then what this run's fees make; once ended, what it paid.</summary>
    private static async Task<long> Reward(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition)
    {
        if (edition.State == TournamentState.Created)
            return PrizeSplit.Pool(cup, cup.FeeHundredths * cup.Players);
        if (edition.State != TournamentState.Started)
            return await db.TournamentEntries.Where(e => e.EditionId == edition.Id).SumAsync(e => e.PrizeHundredths);
        return PrizeSplit.Pool(cup, await Ledger.Balance(db, CompetitionAccounts.TournamentPool(edition.Id, cup.Currency)));
    }

    /// <summary>
    /// The window of the player's next match: the open encounter they are in. While its rival is still being decided
    /// the window is the one the round is planned for.
    /// </summary>
    private static async Task<DateRangeShape?> NextMatch(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId,
        DateTimeOffset now)
    {
        if (edition.State != TournamentState.Started)
            return edition.State == TournamentState.Created ? DateRangeShape.From(edition.Start, edition.Start + cup.RoundWindow, now) : null;
        var open = await db.Encounters.Where(e => e.EditionId == edition.Id && e.Outcome == EncounterOutcome.Open
            && (e.FirstId == playerId || e.SecondId == playerId)).OrderBy(e => e.Round).FirstOrDefaultAsync();
        if (open is null)
            return null;
        // Once the player's result is in, nothing is due until the rival's decides the encounter.
        if (open.MatchId is { } made && await db.Seats.AnyAsync(s => s.MatchId == made && s.PlayerId == playerId && s.ReportedAt != null))
            return null;
        var planned = edition.Start + cup.RoundWindow * open.Round;
        var start = open.WindowStart ?? (planned > now ? planned : now);
        return DateRangeShape.From(start, open.WindowEnd ?? start + cup.RoundWindow, now);
    }
}
