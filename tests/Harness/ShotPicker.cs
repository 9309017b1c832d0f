using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Harness;

/// <summary>
/// Chooses the shooter's next shot: the object ball and pocket with the straightest clear cut (aiming the cue ball at
/// the ghost ball beside the object ball), or, with none clear, a plain hit on the nearest ball.
/// </summary>
public static class ShotPicker
{
    public readonly record struct Shot(Vector2 Direction, float Fill);

    private const float MaxCut = 55 * MathF.PI / 180;

    public static Shot Pick(TableBehaviour table)
    {
        var cue = table.CueBall!;
        var from = Flat(cue.Position);
        var radius = table.Geometry.BallRadius;
        var others = table.GetBalls().Where(b => b != cue && !b.IsPocketed).ToList();
        Shot? best = null;
        var bestCut = float.MaxValue;
        foreach (var ball in others)
        {
            var at = Flat(ball.Position);
            foreach (var pocket in table.GetPockets())
            {
                var mouth = pocket.Shape.MouthCenter;
                var toPocket = Vector2.Normalize(mouth - at);
                var ghost = at - toPocket * 2 * radius;
                var toGhost = ghost - from;
                if (toGhost.Length() < radius)
                    continue;
                var direction = Vector2.Normalize(toGhost);
                var cut = MathF.Acos(Math.Clamp(Vector2.Dot(direction, toPocket), -1, 1));
                if (cut > MaxCut || cut >= bestCut)
                    continue;
                if (!Clear(from, ghost, radius, others, ball) || !Clear(at, mouth, radius, others, ball))
                    continue;
                bestCut = cut;
                var travel = toGhost.Length() + Vector2.Distance(at, mouth);
                best = new Shot(direction, Math.Clamp(0.25f + travel / 60f + cut / 2, 0.3f, 0.85f));
            }
        }
        if (best is { } chosen)
            return chosen;
        var nearest = others.OrderBy(b => Vector2.Distance(Flat(b.Position), from)).FirstOrDefault();
        return nearest is null
            ? new Shot(new Vector2(1, 0), 0.3f)
            : new Shot(Vector2.Normalize(Flat(nearest.Position) - from), 0.6f);
    }

    /// <summary>No ball but <paramref name="target"/> lies within two radii of the path from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static bool Clear(Vector2 a, Vector2 b, float radius, IEnumerable<BallBehaviour> balls, BallBehaviour target)
    {
        var path = b - a;
        var length = path.Length();
        if (length < 1e-4f)
            return true;
        var along = path / length;
        foreach (var ball in balls)
        {
            if (ball == target)
                continue;
            var offset = Flat(ball.Position) - a;
            var t = Math.Clamp(Vector2.Dot(offset, along), 0, length);
            if (Vector2.Distance(a + along * t, Flat(ball.Position)) < 2 * radius)
                return false;
        }
        return true;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
