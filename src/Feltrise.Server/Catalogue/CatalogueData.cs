using System.Text.Json;

namespace Feltrise.Server.Catalogue;

public enum RoomKind
{
    Vs,
    Score,
    ScoreMultiplayer,
}

public enum Currency
{
    Tokens,
    Cash,
}

public sealed record CatalogueRoom(
    int Id, RoomKind Kind, int Players, Currency Currency, decimal Fee, decimal Prize, string Icon,
    Localized Name, Localized Description, Dictionary<string, JsonElement> Rules)
{
    public long FeeHundredths => Money.ToHundredths(Fee);
    public long PrizeHundredths => Money.ToHundredths(Prize);

    /// <summary>The name the app reads as its game mode.</summary>
    public string GameMode => Kind switch { RoomKind.Vs => "1vs1", RoomKind.Score => "score", _ => "score multiplayer" };
}

public sealed record RoomCategory(int Id, Localized Title, List<CatalogueRoom> Rooms);

public sealed record Country(int Id, string Iso2, Localized Name);

public sealed record Level(int Id, int Number, int MinWins, Localized Name);

public sealed record Offer(int Id, decimal Deposit, decimal? Amount, Localized Name, Localized Description);

/// <summary>
/// The advert on entering the lobby. With <see cref="Tournament"/> set it leads to that tournament's run taking
/// inscriptions now, through the app's own link, and to <see cref="Link"/> while none does.
/// </summary>
public sealed record Advert(string Image, string Link, int? Tournament = null);

/// <summary>Everything the server offers, read from the data file <c>catalogue.json</c>.</summary>
public sealed record CatalogueData(
    string MinAppVersion, string DownloadUrl, string Currency, decimal NewcomerTokens, Advert Advert,
    Dictionary<string, string> Icons, List<Level> Levels, List<Country> Countries, List<RoomCategory> RoomCategories,
    List<Offer> Offers, List<Offer> Bonuses, List<CatalogueGoldBag>? GoldBags = null, List<CatalogueTournament>? Tournaments = null)
{
    public IReadOnlyList<CatalogueGoldBag> Bags => GoldBags ?? [];
    public IReadOnlyList<CatalogueTournament> Cups => Tournaments ?? [];

    public CatalogueGoldBag? GoldBag(int id) => Bags.FirstOrDefault(b => b.Id == id);

    public CatalogueTournament? Tournament(int id) => Cups.FirstOrDefault(t => t.Id == id);

    /// <summary>The name, icon and currency of whatever the id names: a room, a gold bag or a tournament.</summary>
    public (Localized Name, string Icon, Currency Currency)? Titled(int id) =>
        Room(id) is { } room ? (room.Name, room.Icon, room.Currency)
        : GoldBag(id) is { } bag ? (bag.Name, bag.Icon, bag.Currency)
        : Tournament(id) is { } cup ? (cup.Name, cup.Icon, cup.Currency)
        : null;

    public IEnumerable<CatalogueRoom> Rooms => RoomCategories.SelectMany(c => c.Rooms);

    public CatalogueRoom? Room(int id) => Rooms.FirstOrDefault(r => r.Id == id);

    /// <summary>The highest level whose wins threshold the player has reached.</summary>
    public Level LevelFor(int wins) => Levels.Where(l => wins >= l.MinWins).MaxBy(l => l.MinWins) ?? Levels[0];
}
