using Feltrise.Match.Balls;
using Feltrise.Match.Tables;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Events;

// The match's event records: one record per occasion, shared by the component that raises it and those that listen.

/// <summary>A ball dropped into a pocket: raised by the pocket.</summary>
public sealed class BallPocketedEvent : EventObject<BallBehaviour, PocketBehaviour>;

/// <summary>The cue ball touched a ball; the flag tells whether it is the first ball it touched since the strike.</summary>
public sealed class CueBallContactEvent : EventObject<BallBehaviour, bool>;

/// <summary>A ball on the table touched a cushion: raised by the table.</summary>
public sealed class RailContactEvent : EventObject<BallBehaviour>;

/// <summary>An occasion without arguments: the shot was struck, a clock ran out.</summary>
public sealed class StandardEvent : EventObject;
