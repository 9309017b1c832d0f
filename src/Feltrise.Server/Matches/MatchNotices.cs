/*
 * Queues a push to each seated player when a score room's match closes, in that player's own
 * language, through one shared routine that differs only in the sentence chosen.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Push;

namespace Feltrise.Server.Matches;

/// <summary>Tells the players of a score room, by push, when their pending contest pays or is refunded.</summary>
public sealed class MatchNotices(PushSender push, WriteGate gate)
{
    public void Settled(Match match, CatalogueRoom room) => Tell(match, room, (texts, name) => texts.ContestPaid(name));

    public void Refunded(Match match, CatalogueRoom room) => Tell(match, room, (texts, name) => texts.ContestRefunded(name));

    private void Tell(Match match, CatalogueRoom room, Func<Backend.Texts, string, string> text)
    {
        // Two-player tables and rooms for a single player get no push.
        if (room.Kind == RoomKind.Vs || room.Players < 2)
            return;
        // The ids are copied now, because the callback runs later, through the gate's after-commit
        // hook.
        var players = match.Seats.Select(s => s.PlayerId).ToList();
        gate.AfterCommit(() =>
        {
            foreach (var player in players)
                push.Send(player, texts => text(texts, room.Name.In(texts.Lang)), new() { ["match"] = match.Id.ToString() });
        });
    }
}
