using Feltrise.Server.Players;

namespace Feltrise.Server.History;

public sealed record EconomicRegistryShape(int Id, string Description, CurrencyShape ResultMoney, CurrencyShape CurrentBalance,
    string IconGame, DateTimeOffset CreatedAt);

/// <summary>A past match: its room (with "game_modes") and the verdict for the player who asks.</summary>
public sealed record MatchDetailsShape(object Room, object Match);
