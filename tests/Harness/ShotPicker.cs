using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Harness;

/// <summary>
/// Chooses the shooter's next shot: the legal object ball and pocket with the straightest clear cut (aiming the cue
/// ball at the ghost ball beside the object ball), or, with none clear, a plain hit on the nearest legal ball.
/// </summary>
public static class ShotPicker
{
    /// <summary>Where to send the cue ball and how hard; the ball and pocket it plays for, when it plays for one.</summary>
    public readonly record struct Shot(Vector2 Direction, float Fill, BallBehaviour? Ball = null, PocketBehaviour? Pocket = null);

    private const float MaxCut = 55 * MathF.PI / 180;

    /// <summary>The best shot at one of <paramref name="legal"/>; any ball on the table when that is empty.</summary>
    public static Shot Pick(TableBehaviour table, IReadOnlyCollection<BallBehaviour> legal)
    {
        var cue = table.CueBall!;
        var from = Flat(cue.Position);
        var radius = table.Geometry.BallRadius;
        var others = table.GetBalls().Where(b => b != cue && !b.IsPocketed).ToList();
        var targets = Targets(table, legal);
        Shot? best = null;
        var bestCut = float.MaxValue;
        foreach (var ball in targets)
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
                best = new Shot(direction, Math.Clamp(0.25f + travel / 60f + cut / 2, 0.3f, 0.85f), ball, pocket);
            }
        }
        if (best is { } chosen)
            return chosen;
        var plain = Nearest(table, legal) with { Fill = 0.6f };
        // Where shots are called, even a plain hit names a ball and the pocket nearest it.
        return plain.Ball is { } target
            ? plain with { Pocket = table.GetPockets().MinBy(p => Vector2.Distance(p.Shape.MouthCenter, Flat(target.Position))) }
            : plain;
    }

    /// <summary>A straight hit at the nearest legal ball, full on.</summary>
    public static Shot Nearest(TableBehaviour table, IReadOnlyCollection<BallBehaviour> legal)
    {
        var from = Flat(table.CueBall!.Position);
        var nearest = Targets(table, legal).OrderBy(b => Vector2.Distance(Flat(b.Position), from)).FirstOrDefault();
        return nearest is null
            ? new Shot(new Vector2(1, 0), 0.3f)
            : new Shot(Vector2.Normalize(Flat(nearest.Position) - from), 0.35f, nearest);
    }

    private static List<BallBehaviour> Targets(TableBehaviour table, IReadOnlyCollection<BallBehaviour> legal) =>
        [.. (legal.Count > 0 ? legal : table.GetBalls().Where(b => b != table.CueBall)).Where(b => !b.IsPocketed)];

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
