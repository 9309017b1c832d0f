/*
 * Defines the records that the game details, bootstrap and refresh replies are made of, filled by
 * SystemDataRoutes and PlayerData. They are positional and many neighbours share a type, so
 * reordering parameters can swap values without a compile error.
 */
using Feltrise.Server.Players;

namespace Feltrise.Server.SystemData;

/// <summary>
/// Carries all three languages, whereas the shapes of the player's data hold text already in one
/// language.
/// </summary>
public sealed record NamedShape(int Id, string EsName, string EnName, string FrName);

public sealed record LevelShape(int Id, string EsName, string EnName, string FrName, int Number);

public sealed record GameDetailsShape(int Id, string MinAppVersion, string DownloadUrl, DateTimeOffset Timestamp,
    IReadOnlyList<NamedShape> Countries, IReadOnlyList<LevelShape> Levels, string Currency);

public sealed record CategoryShape<T>(int Id, string Title, IReadOnlyList<T> Entries);

public sealed record RoomShape(int Id, string Name, string Description, string IconUrl, CurrencyShape Cost, int NumPlayers,
    string GameModes, CurrencyShape Reward, bool CanAccess);

/// <summary>
/// GoldBags and Tournaments each hold either nothing or one CategoryShape, as CompetitionLists
/// builds them.
/// </summary>
public sealed record LobbyShape(IReadOnlyList<CategoryShape<RoomShape>> StandardCategories, IReadOnlyList<object> GoldBags,
    IReadOnlyList<object> Tournaments);

public sealed record GameRegistryShape(int Id, string Description, CurrencyShape ResultMoney, string Icon, DateTimeOffset CreatedAt);

/// <summary>
/// Takes tournaments before gold bags, the reverse of LobbyShape.
/// </summary>
public sealed record HomeShape(IReadOnlyList<object> Tournaments, IReadOnlyList<object> GoldBags,
    IReadOnlyList<CategoryShape<GameRegistryShape>> Registries);

public sealed record PurchaseShape(int Id, string Name, string Description, double Deposit);

/// <summary>
/// Amount is 0 when the catalogue's bonus sets none.
/// </summary>
public sealed record BonusShape(int Id, string Name, string Description, double Deposit, double Amount);

public sealed record ShopShape(IReadOnlyList<CategoryShape<PurchaseShape>> PurchasesCategories,
    IReadOnlyList<CategoryShape<BonusShape>> BonusCategories);

public sealed record AdsShape(string Image, string Link);

/// <summary>The six keys of the bootstrap and refresh replies.</summary>
public sealed record PlayerDataShape(IReadOnlyList<string> Roles, AdsShape Ads, UserShape UserData, LobbyShape LobbyData,
    HomeShape HomeData, ShopShape ShopData);
