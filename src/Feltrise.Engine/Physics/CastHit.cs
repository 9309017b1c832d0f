using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>The first thing a swept circle touches.</summary>
/// <param name="Collider">What it touches.</param>
/// <param name="Point">Where the two touch.</param>
/// <param name="Centroid">The swept circle's centre at that moment.</param>
/// <param name="Normal">Unit vector from the surface that was hit towards <see cref="Centroid"/>.</param>
/// <param name="Distance">How far the circle travelled before touching.</param>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Centroid, Vector2 Normal, float Distance);
