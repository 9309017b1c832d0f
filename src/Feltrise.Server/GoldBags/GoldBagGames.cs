/*
 * Turns a gold bag match into the game record the player receives: the match must have exactly one
 * seat, since Single throws otherwise, and the random numbers stored with the match are replayed,
 * so a repeated request gets the same game.
 */
using System.Text.Json;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

/// <summary>A gold bag's game record: a round alone, under the bag's rules.</summary>
public sealed class GoldBagGames(PlayerViews players)
{
    public async Task<GameShape> Game(FeltriseDb db, CatalogueGoldBag bag, Match match, string origin)
    {
        var playerId = match.Seats.Single().PlayerId;
        var player = await db.Players.SingleAsync(p => p.Id == playerId);
        return new GameShape(match.Id, match.Name, "bag", bag.Rules, [players.Player(player, origin)], null,
            JsonSerializer.Deserialize<List<float>>(match.RandomJson) ?? [], null);
    }
}
