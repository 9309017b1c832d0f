using System.Numerics;

namespace Feltrise.Match.Tables;

/// <summary>
/// One pocket's shape on the table plane: the two cushion noses that frame its mouth, the jaws that run from them
/// into the rail, the hole behind, and the drop circle: a ball whose centre comes within <see cref="DropRadius"/> of
/// <see cref="HoleCenter"/> falls.
/// </summary>
/// <param name="MouthIn">The end of the cushion that leads into the pocket, walking the table clockwise on screen.</param>
/// <param name="MouthOut">The start of the cushion that leads away.</param>
/// <param name="JawIn">Unit direction of the jaw from <paramref name="MouthIn"/> into the rail.</param>
/// <param name="JawOut">Unit direction of the jaw from <paramref name="MouthOut"/> into the rail.</param>
/// <param name="Outward">Unit direction from the mouth into the pocket.</param>
/// <param name="IsCorner">A corner pocket, else a side pocket.</param>
public sealed record PocketShape(Vector2 MouthIn, Vector2 MouthOut, Vector2 JawIn, Vector2 JawOut, Vector2 Outward,
    Vector2 HoleCenter, float HoleRadius, float DropRadius, bool IsCorner)
{
    public Vector2 MouthCenter => (MouthIn + MouthOut) / 2;

    public float MouthWidth => Vector2.Distance(MouthIn, MouthOut);

    /// <summary>Where a jaw from <paramref name="start"/> along <paramref name="direction"/> reaches the circle of <paramref name="radius"/> around the hole.</summary>
    public Vector2 JawReach(Vector2 start, Vector2 direction, float radius)
    {
        // Solve |start + t·direction − hole| = radius for the first t ≥ 0 at which the jaw is inside the circle.
        var offset = start - HoleCenter;
        var b = Vector2.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        var t = discriminant < 0 ? -b : -b - MathF.Sqrt(discriminant);
        return start + direction * Math.Max(0, t);
    }
}
