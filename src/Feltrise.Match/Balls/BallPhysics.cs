using Feltrise.Engine;

namespace Feltrise.Match.Balls;

/// <summary>
/// The balls' material. The mass is such that the force of a full stroke, acting over one physics step, gives the
/// full speed: a stroke's power maps straight onto the speed it gives.
/// </summary>
public static class BallPhysics
{
    public const float Radius = 0.46f;

    public const float Mass = Constants.MaxPower * Clock.PhysicsStep / Constants.MaxVelocity;

    /// <summary>Share of the closing speed that ball on ball gives back.</summary>
    public const float Restitution = 0.95f;

    /// <summary>The cloth's rolling drag: units per second lost each second, whatever the speed.</summary>
    public const float Deceleration = 2.6f;

    /// <summary>A little more drag in proportion to speed, per second, so fast balls settle sooner.</summary>
    public const float Damping = 0.32f;

    /// <summary>Solid layers: queries that must not see the cue ball leave its layer out.</summary>
    public const int BallLayer = 0;
    public const int CueBallLayer = 1;
    public const int CushionLayer = 2;

    /// <summary>Every layer but the cue ball's.</summary>
    public const int AllButCueBall = ~(1 << CueBallLayer);
}
