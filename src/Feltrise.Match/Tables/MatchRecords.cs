using Feltrise.Match.Events;

namespace Feltrise.Match.Tables;

/// <summary>The event and value records one table scene is wired with, shared by reference with the mode that plays it.</summary>
public sealed class MatchRecords
{
    public BallPocketedEvent BallPocketed { get; } = new();
    public CueBallContactEvent CueBallContact { get; } = new();
    public RailContactEvent RailContact { get; } = new();

    /// <summary>Raised by the power bar when the stroke reaches the ball.</summary>
    public StandardEvent PerformPlay { get; } = new() { Name = "OnPerformPlayEvent" };

    /// <summary>The first ball the guide predicts the cue ball will hit.</summary>
    public BallValue ContactPredicted { get; } = new();

    /// <summary>The shot being built; the mode sets it when the match starts.</summary>
    public ShotModelValue Shot { get; } = new();
}
