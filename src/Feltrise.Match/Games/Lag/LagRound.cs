using Feltrise.Match.Events;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Games.Lag;

/// <summary>What a built lag scene is made of, for whoever drives it: the mode, the table, the display and the clock's time-out record.</summary>
public sealed record LagRound(LaggingGB Mode, MatchTable Table, LagHud Hud, StandardEvent Timeout);
