namespace Feltrise.Engine.Physics;

/// <summary>
/// The next thing to happen inside a step: <see cref="A"/> meets another body, an edge, or enters a trigger.
/// For an edge, <see cref="Normal"/> and <see cref="Point"/> are those at the moment of the impact.
/// </summary>
internal readonly record struct StepEvent(double Time, Body A, Body? B = null, EdgeCollider? Edge = null,
    TriggerCircle? Trigger = null, Vector2d Normal = default, Vector2d Point = default)
{
    public bool IsImpact => Trigger is null;
}
