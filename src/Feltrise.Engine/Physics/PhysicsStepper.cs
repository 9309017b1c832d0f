using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Physics;

/// <summary>
/// Steps a <see cref="PhysicsWorld"/> at every fixed physics step of the frame loop while it is enabled. The world
/// moves when the stepper's turn comes among the physics-step hooks (in the order they were enabled); forces added
/// before that wait for it, and waits for the next physics step resume after it.
/// </summary>
public sealed class PhysicsStepper(PhysicsWorld world) : Component
{
    public PhysicsWorld World { get; } = world;

    protected internal override void OnPhysicsStep() => World.Step(Clock.PhysicsStep);
}
