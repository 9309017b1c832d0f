/*
 * Checks the shipped catalogue without a server: the level reached for a number of wins, the rooms
 * and lists the lobby relies on, and the loader's refusal of a room that pays out too much.
 */
using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Tests.Backend;

public sealed class CatalogueTests
{
    private static readonly CatalogueData Shipped = CatalogueLoader.LoadShipped();

    /// <summary>
    /// The rows sit on the edges: 4 wins is still level 1 and 5 is level 2, while 5000 stays at
    /// level 5, the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(39, 3)]
    [InlineData(100, 5)]
    [InlineData(5000, 5)]
    public void Levels_follow_wins(int wins, int level) => Assert.Equal(level, Shipped.LevelFor(wins).Id);

    [Fact]
    public void The_shipped_catalogue_offers_what_the_lobby_needs()
    {
        var rooms = Shipped.Rooms.ToList();
        Assert.Contains(rooms, r => r.Kind == RoomKind.Score && r.Players == 1 && r.Fee == 0);
        // Four combinations, each needing a Vs room: both WPA settings in both currencies.
        foreach (var calledShots in new[] { true, false })
            foreach (var currency in new[] { Currency.Tokens, Currency.Cash })
                Assert.Contains(rooms, r => r.Kind == RoomKind.Vs && r.Currency == currency && r.Rules["WPA"].GetBoolean() == calledShots);
        Assert.Contains(rooms, r => r.Kind == RoomKind.Score && r.Players > 1);
        Assert.Contains(rooms, r => r.Kind == RoomKind.ScoreMultiplayer);
        Assert.InRange(Shipped.Countries.Count, 20, 30);
        Assert.Equal(5, Shipped.Levels.Count);
        Assert.NotEmpty(Shipped.Offers);
        Assert.NotEmpty(Shipped.Bonuses);
    }

    [Fact]
    public void A_catalogue_whose_room_pays_more_than_it_takes_in_is_refused()
    {
        var room = Shipped.Rooms.First(r => r.Kind == RoomKind.Vs);
        // One more than the fees taken in: a fee of 10 with 2 players collects 20, so the prize
        // becomes 21. The with expressions make copies, so the shared Shipped stays as loaded.
        var greedy = Shipped with { RoomCategories = [new RoomCategory(1, room.Name, [room with { Prize = room.Fee * room.Players + 1 }])] };
        Assert.Throws<InvalidOperationException>(() => CatalogueLoader.Check(greedy));
    }
}
