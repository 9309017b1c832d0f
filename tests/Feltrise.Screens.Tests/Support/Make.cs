/*
 * Builds rooms and categories directly as models, with defaults for whatever a test does not care
 * about.
 */
using Feltrise.Api.Models;

namespace Feltrise.Screens.Tests;

/// <summary>Rooms and categories made in code, as a refresh would leave them.</summary>
public static class Make
{
    /// <summary>
    /// Fee and prize share one currency, so a single argument switches both; by default a room
    /// costs 50 tokens and pays 90.
    /// </summary>
    public static RoomModel Room(int id, string name = "Corner Club", CurrencyType currency = CurrencyType.tokens,
        double fee = 50, double prize = 90, GameType type = GameType.vs, int size = 2) => new()
        {
            Id = id,
            Name = name,
            Description = "No called shots",
            Size = size,
            Type = type,
            Fee = new CurrencyModel { Type = currency, Amount = fee },
            Prize = new CurrencyModel { Type = currency, Amount = prize },
        };

    /// <summary>
    /// Rooms enter Entries in the order given.
    /// </summary>
    public static RoomCategoryModel Category(int id, string title, params RoomModel[] rooms)
    {
        var category = new RoomCategoryModel { Id = id, Title = title };
        foreach (var room in rooms)
            category.Entries.Add(room);
        return category;
    }

    /// <summary>
    /// Shorthand when only ids matter: Category(3, 4) gives category 1, "8-ball", holding default
    /// rooms 3 and 4.
    /// </summary>
    public static RoomCategoryModel Category(params int[] ids) => Category(1, "8-ball", [.. ids.Select(id => Room(id))]);
}
