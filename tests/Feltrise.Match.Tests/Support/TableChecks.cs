using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Tests.Support;

/// <summary>What must always hold on the table, measured from outside the physics.</summary>
public static class TableChecks
{
    /// <summary>The deepest overlap between two balls on the table.</summary>
    public static double DeepestOverlap(IReadOnlyList<BallBehaviour> balls)
    {
        var deepest = 0.0;
        for (var i = 0; i < balls.Count; i++)
            for (var j = i + 1; j < balls.Count; j++)
                if (!balls[i].IsPocketed && !balls[j].IsPocketed)
                    deepest = Math.Max(deepest, 2 * BallPhysics.Radius - Vector2.Distance(balls[i]._Rigidbody2D.Position, balls[j]._Rigidbody2D.Position));
        return deepest;
    }

    /// <summary>Whether the ball lies wholly inside the cushion chain, touching it at most.</summary>
    public static bool OnTable(TableGeometry table, Vector2 center)
    {
        // Well inside the cloth no cushion can be near: the noses run along its edge and the jaws lead away.
        if (table.OnCloth(center, 0.01f))
            return true;
        var chain = table.Cushion;
        var inside = false;
        var nearest = float.PositiveInfinity;
        for (int i = 0, j = chain.Count - 1; i < chain.Count; j = i++)
        {
            var (a, b) = (chain[i], chain[j]);
            if ((a.Y > center.Y) != (b.Y > center.Y) && center.X < (b.X - a.X) * (center.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
            var along = Math.Clamp(Vector2.Dot(center - a, b - a) / (b - a).LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(center, a + (b - a) * along));
        }
        return inside && nearest >= table.BallRadius - 1e-4f;
    }

    /// <summary>Kinetic energy of the balls on the table.</summary>
    public static double Energy(IEnumerable<BallBehaviour> balls) =>
        balls.Where(ball => !ball.IsPocketed).Sum(ball => 0.5 * ball._Rigidbody2D.Mass * ball._Rigidbody2D.Velocity.LengthSquared());
}
