using System.Numerics;

namespace Feltrise.Match.Balls;

public abstract partial class BallBehaviour
{
    /// <summary>Tries of the free-spot search per ring.</summary>
    private const int TriesPerRing = 100;

    /// <summary>Where the free-spot search draws its angles; a test can seed it.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>
    /// Puts the ball back on the table at <paramref name="initialPosition"/>, or, when another ball is too near, at
    /// the first clear spot on rings of one, two, three … radii around it. The clearance between centres is two radii
    /// with <paramref name="useExtraDistance"/>, else 1.3. The ball itself counts while it is on the table.
    /// </summary>
    public void PlaceBallInTable(Vector3 initialPosition, bool useExtraDistance)
    {
        var clearance = (useExtraDistance ? 2f : 1.3f) * Radius;
        var spot = initialPosition;
        if (!IsSafe(spot, clearance))
            spot = SearchRings(initialPosition, clearance);
        Move(spot);
        IsPocketed = false;
    }

    /// <summary>True when no listed ball's centre lies nearer than <paramref name="safeDistance"/> (equal is safe).</summary>
    public static bool DistanceToBallsIsSafe(Vector3 position, IEnumerable<BallBehaviour> balls, float safeDistance)
    {
        foreach (var ball in balls)
        {
            var offset = new Vector2(ball.Position.X - position.X, ball.Position.Y - position.Y);
            if (offset.Length() < safeDistance)
                return false;
        }
        return true;
    }

    private Vector3 SearchRings(Vector3 around, float clearance)
    {
        for (var ring = 1; ; ring++)
        {
            for (var attempt = 0; attempt < TriesPerRing; attempt++)
            {
                var angle = Random.NextDouble() * 2 * Math.PI;
                var candidate = around + ring * Radius * new Vector3((float)-Math.Sin(angle), (float)Math.Cos(angle), 0);
                if (IsSafe(candidate, clearance))
                    return candidate;
            }
        }
    }

    private bool IsSafe(Vector3 position, float clearance) =>
        DistanceToBallsIsSafe(position, (Table?.GetBalls() ?? []).Where(ball => !ball.IsPocketed), clearance);
}
