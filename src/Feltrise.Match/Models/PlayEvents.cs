using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Models;

/// <summary>Something that happened during a shot; the mode collects them in order for the rule set.</summary>
public abstract class PlayEventModel;

/// <summary><see cref="Ball"/> dropped into <see cref="Pocket"/>.</summary>
public sealed class BallPocketedPlayEvent(BallBehaviour ball, PocketBehaviour pocket) : PlayEventModel
{
    public BallBehaviour Ball { get; } = ball;
    public PocketBehaviour Pocket { get; } = pocket;
}

/// <summary>The cue ball (<see cref="Own"/>) touched <see cref="Other"/>; a rule set may replace the latter.</summary>
public sealed class BallsContactPlayEvent(BallBehaviour own, BallBehaviour other) : PlayEventModel
{
    public BallBehaviour Own { get; } = own;
    public BallBehaviour Other { get; set; } = other;
}

/// <summary><see cref="Ball"/> touched a cushion.</summary>
public sealed class RailContactPlayEvent(BallBehaviour ball) : PlayEventModel
{
    public BallBehaviour Ball { get; } = ball;
}
