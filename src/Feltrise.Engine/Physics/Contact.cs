using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// One side's view of an impact. <see cref="Normal"/> points from <see cref="Other"/> towards the collider that
/// receives the contact, so a head-on hit on a ball gives the normal against the striker's path.
/// </summary>
/// <param name="Other">The collider that was hit.</param>
/// <param name="Point">Where the two touched.</param>
/// <param name="Normal">Unit vector from the other collider towards this one.</param>
/// <param name="NormalSpeed">How fast the two closed in along the normal just before the impact (0 or more).</param>
/// <param name="RelativeVelocity">This side's velocity minus the other's, just before the impact.</param>
public readonly record struct Contact(Collider Other, Vector2 Point, Vector2 Normal, float NormalSpeed, Vector2 RelativeVelocity);
