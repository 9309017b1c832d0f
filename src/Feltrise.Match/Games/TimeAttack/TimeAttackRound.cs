using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// What a built solo round is made of, for whoever drives it: the mode, the table with its controls, the display
/// and the record that the clock's time-out raises.
/// </summary>
public sealed record TimeAttackRound(TimeAttackGB Mode, MatchTable Table, TimeAttackHud Hud, StandardEvent Timeout);
