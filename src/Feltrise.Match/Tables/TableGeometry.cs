using System.Numerics;
using Feltrise.Match.Balls;

namespace Feltrise.Match.Tables;

/// <summary>
/// The table's shape, shared by the physics, the aiming guide and the drawing: the cloth between the cushion noses
/// (centred on the origin, its long axis x, the head at −x), six pockets with angled jaws, and the closed cushion
/// chain that runs along the noses, down each jaw and round the back of each pocket, so nothing can leave the table.
/// </summary>
public sealed class TableGeometry
{
    private const int BackArcSegments = 10;

    public TableGeometry(float length = 32, float width = 16, float ballRadius = BallPhysics.Radius)
    {
        HalfLength = length / 2;
        HalfWidth = width / 2;
        BallRadius = ballRadius;
        var diameter = 2 * ballRadius;
        Pockets = [.. PocketLayout(diameter)];
        Cushion = [.. CushionChain()];
    }

    public float HalfLength { get; }
    public float HalfWidth { get; }
    public float BallRadius { get; }

    /// <summary>The mouths in ball diameters; the jaws' angles from the cushion line, in degrees.</summary>
    public static float CornerMouth { get; } = 2.1f;
    public static float SideMouth { get; } = 2.3f;
    public static float CornerJawAngle { get; } = 38;
    public static float SideJawAngle { get; } = 76;

    /// <summary>How far from the cushion nose the rubber and then the wooden rail reach.</summary>
    public float CushionWidth { get; } = 0.5f;
    public float RailWidth { get; } = 1.4f;

    /// <summary>In the order the cushion chain meets them: top left, top side, top right, bottom right, bottom side, bottom left.</summary>
    public IReadOnlyList<PocketShape> Pockets { get; }

    /// <summary>The cushion chain, closed.</summary>
    public IReadOnlyList<Vector2> Cushion { get; }

    /// <summary>The head string: the cue ball starts behind it, on the head spot at its middle.</summary>
    public float HeadString => -HalfLength / 2;

    public Vector2 HeadSpot => new(HeadString, 0);

    /// <summary>Where the apex ball of a rack stands.</summary>
    public Vector2 FootSpot => new(HalfLength / 2, 0);

    /// <summary>The cloth between the noses, and the whole table with its rails.</summary>
    public (Vector2 Min, Vector2 Max) Cloth => (new(-HalfLength, -HalfWidth), new(HalfLength, HalfWidth));

    public (Vector2 Min, Vector2 Max) Outer
    {
        get
        {
            var reach = CushionWidth + RailWidth;
            return (new(-HalfLength - reach, -HalfWidth - reach), new(HalfLength + reach, HalfWidth + reach));
        }
    }

    /// <summary>The straight cushions between the pockets, as (start, end) of their noses.</summary>
    public IEnumerable<(Vector2 Start, Vector2 End)> Rails()
    {
        for (var i = 0; i < Pockets.Count; i++)
            yield return (Pockets[i].MouthOut, Pockets[(i + 1) % Pockets.Count].MouthIn);
    }

    /// <summary>Whether a ball's centre here keeps the whole ball on the cloth, off every cushion.</summary>
    public bool OnCloth(Vector2 center, float margin = 0) =>
        Math.Abs(center.X) <= HalfLength - BallRadius - margin && Math.Abs(center.Y) <= HalfWidth - BallRadius - margin;

    private IEnumerable<PocketShape> PocketLayout(float diameter)
    {
        var (l, w) = (HalfLength, HalfWidth);
        Vector2 up = new(0, -1), down = new(0, 1), right = new(1, 0), left = new(-1, 0);
        yield return Corner(new(-l, -w), up, right, diameter);
        yield return Side(new(0, -w), right, diameter);
        yield return Corner(new(l, -w), right, down, diameter);
        yield return Corner(new(l, w), down, left, diameter);
        yield return Side(new(0, w), left, diameter);
        yield return Corner(new(-l, w), left, up, diameter);
    }

    private static PocketShape Corner(Vector2 corner, Vector2 inbound, Vector2 outbound, float diameter)
    {
        var cut = CornerMouth * diameter / MathF.Sqrt(2);
        var outward = Vector2.Normalize(inbound - outbound);
        return Shape(corner - inbound * cut, corner + outbound * cut, inbound, outbound, outward, CornerJawAngle,
            shelf: 0.35f, drop: 0.78f, hole: 1.0f, isCorner: true);
    }

    private static PocketShape Side(Vector2 middle, Vector2 along, float diameter)
    {
        var half = SideMouth * diameter / 2;
        // Walking clockwise on screen (y down), the outside lies to the left: the walk turned anticlockwise.
        var outward = new Vector2(along.Y, -along.X);
        return Shape(middle - along * half, middle + along * half, along, along, outward, SideJawAngle,
            shelf: 0.18f, drop: 0.72f, hole: 0.94f, isCorner: false);
    }

    /// <param name="shelf">How far past the mouth a ball's centre goes, straight in, before it drops.</param>
    private static PocketShape Shape(Vector2 mouthIn, Vector2 mouthOut, Vector2 inbound, Vector2 outbound, Vector2 outward,
        float jawDegrees, float shelf, float drop, float hole, bool isCorner)
    {
        var angle = jawDegrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(angle);
        // Each jaw is its cushion's line turned by the jaw angle towards the outside.
        var jawIn = new Vector2(inbound.X * cos + inbound.Y * sin, -inbound.X * sin + inbound.Y * cos);
        var back = -outbound;
        var jawOut = new Vector2(back.X * cos - back.Y * sin, back.X * sin + back.Y * cos);
        var center = (mouthIn + mouthOut) / 2 + outward * (shelf + drop);
        return new PocketShape(mouthIn, mouthOut, jawIn, jawOut, outward, center, hole, drop, isCorner);
    }

    private IEnumerable<Vector2> CushionChain()
    {
        foreach (var pocket in Pockets)
        {
            // The back wall stands where only a ball already over the drop circle could touch it.
            var backRadius = pocket.DropRadius + BallRadius - 0.04f;
            var jawIn = pocket.JawReach(pocket.MouthIn, pocket.JawIn, backRadius);
            var jawOut = pocket.JawReach(pocket.MouthOut, pocket.JawOut, backRadius);
            yield return pocket.MouthIn;
            yield return jawIn;
            foreach (var point in BackArc(pocket.HoleCenter, jawIn, jawOut, backRadius))
                yield return point;
            yield return jawOut;
            yield return pocket.MouthOut;
        }
    }

    /// <summary>Points on the circle from one jaw's end round the far side of the hole to the other's.</summary>
    private static IEnumerable<Vector2> BackArc(Vector2 center, Vector2 from, Vector2 to, float radius)
    {
        var start = MathF.Atan2(from.Y - center.Y, from.X - center.X);
        var end = MathF.Atan2(to.Y - center.Y, to.X - center.X);
        // Clockwise on screen (rising angle with y down) from the inbound jaw to the outbound one, round the back.
        var sweep = end - start;
        while (sweep <= 0)
            sweep += 2 * MathF.PI;
        for (var i = 1; i < BackArcSegments; i++)
        {
            var a = start + sweep * i / BackArcSegments;
            yield return center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }
}
