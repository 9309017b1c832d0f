using Feltrise.Api.Models;

namespace Feltrise.Shell.Controllers;

// Screens that show one record of the data model, or a few. Each kind fixes only the arguments of its screen.

/// <summary>The profile, the withdrawal and the billing data.</summary>
public class UserViewController : ExtendedViewController<IUser>;

/// <summary>The advert shown on entering the hub.</summary>
public class AdsViewController : ExtendedViewController<IAds>;

/// <summary>Matchmaking for a room.</summary>
public class RoomViewController : ExtendedViewController<IRoom>;

/// <summary>A tournament's details and its waiting room.</summary>
public class TournamentViewController : ExtendedViewController<ITournament>;

public class TournamentBracketViewController : ExtendedViewController<ITournamentBracket>;

/// <summary>A gold bag's details.</summary>
public class GoldBagViewController : ExtendedViewController<IGoldBag>;

public class GoldBagRankingViewController : ExtendedViewController<IGoldBagRanking>;

/// <summary>One past match: its title, the match and the room it was played in.</summary>
public class MatchDetailsViewController : ExtendedViewController<string, IMatch, IRoom>;

/// <summary>A player's card.</summary>
public class PlayerViewController : ExtendedViewController<IPlayer>;

/// <summary>The result of a match.</summary>
public class ResultViewController : ExtendedViewController<IMatchResult>;

/// <summary>The countdown before a match starts, in seconds.</summary>
public class IntViewController : ExtendedViewController<int>;
