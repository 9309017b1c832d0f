using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;

namespace Feltrise.Server.GoldBags;

/// <summary>A gold bag as the lobby lists it; it carries neither "game_modes" nor "tournament_modes".</summary>
public sealed record GoldBagShape(int Id, string Name, string Description, string IconUrl, CurrencyShape Cost, int NumPlayers,
    CurrencyShape Reward, DateRangeShape DatesInscriptions, DateRangeShape DatesLeague, string TypeCost, bool Subscribed, int Instance);

public sealed record GoldBagRankingShape(ParticipantShape? MyResult, IReadOnlyList<ParticipantShape> Ranking);
