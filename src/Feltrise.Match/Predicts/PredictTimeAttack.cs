using Feltrise.Engine.Physics;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;

namespace Feltrise.Match.Predicts;

/// <summary>The guide of a solo table: every step it records the ball the cue ball would hit first, or none.</summary>
public sealed class PredictTimeAttack : PredictBehaviour
{
    public BallValue? _ContactPredicted;

    protected override void OnBallPredicted(BallBehaviour ball, CastHit hit) => _ContactPredicted?.Value = ball;

    protected override void OnCushionPredicted(CastHit hit) => _ContactPredicted?.Value = null;
}
