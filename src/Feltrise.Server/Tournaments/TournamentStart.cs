/*
 * Takes an edition whose start has come to either Cancelled or Started. A start builds the whole
 * bracket at once as encounters addressed by round and slot, saves it, then passes byes to
 * BracketAdvance. Cancelling goes through TournamentPrizes.Refund and leaves the saving to the
 * caller.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Push;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// Closes a run's inscriptions: with too few paid players it is cancelled and refunded; otherwise the bracket is
/// seeded by inscription order, byes go through at once and the first round's windows open. Callers hold the gate.
/// </summary>
public sealed class TournamentStart(BracketAdvance advance, TournamentPrizes prizes, PushSender push, WriteGate gate)
{
    public async Task Run(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, DateTimeOffset now)
    {
        var unpaid = await db.TournamentEntries.Where(e => e.EditionId == edition.Id && !e.Paid).ToListAsync();
        db.TournamentEntries.RemoveRange(unpaid);
        // The id breaks ties between equal inscription times, so the seeding order is fully
        // determined.
        var players = await db.TournamentEntries.Where(e => e.EditionId == edition.Id)
            .OrderBy(e => e.InscribedAt).ThenBy(e => e.Id).Select(e => e.PlayerId).ToListAsync();
        if (players.Count < cup.MinPlayers)
        {
            await prizes.Refund(db, cup, edition, now);
            edition.State = TournamentState.Cancelled;
            edition.EndedAt = now;
            gate.AfterCommit(() => Tell(players, texts => texts.TournamentCancelled(cup.Name.In(texts.Lang)), edition));
            return;
        }
        edition.State = TournamentState.Started;
        var pairs = Seeding.FirstRound(players);
        var rounds = Bracketing.RoundsFor(players.Count);
        var encounters = new List<Encounter>();
        // Each round has half the slots of the one before: 4 pairs over 3 rounds give 4, 2 and 1
        // encounters. Round 0 fills the front of the list in slot order, which the steps below
        // rely on.
        for (var round = 0; round < rounds; round++)
            for (var slot = 0; slot < pairs.Count >> round; slot++)
                encounters.Add(new Encounter { EditionId = edition.Id, Round = round, Slot = slot });
        // Third place needs two losing semi-finalists, hence at least two rounds. It shares round
        // and slot with the final, and only Consolation tells them apart.
        if (cup.ThirdPlace && rounds >= 2)
            encounters.Add(new Encounter { EditionId = edition.Id, Round = rounds - 1, Slot = 0, Consolation = true });
        for (var slot = 0; slot < pairs.Count; slot++)
        {
            var first = encounters[slot];
            (first.FirstId, first.SecondId) = (pairs[slot].First, pairs[slot].Second);
            // A bye gets no window, so the referee never judges it as a missed match.
            if (first.SecondId is not null)
                (first.WindowStart, first.WindowEnd) = (edition.Start, edition.Start + cup.RoundWindow);
        }
        db.Encounters.AddRange(encounters);
        // The bracket must be stored before byes are decided, since deciding one moves its player
        // into a later encounter.
        await db.SaveChangesAsync();
        foreach (var bye in encounters.Take(pairs.Count).Where(e => e.SecondId is null))
            await advance.Decide(db, edition, bye, EncounterOutcome.Bye, bye.FirstId, cup.RoundWindow);
    }

    private void Tell(List<int> players, Func<Backend.Texts, string> text, TournamentEdition edition)
    {
        foreach (var player in players)
            push.Send(player, text, new() { ["tournament"] = edition.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }
}
