using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Physics;

public sealed class ConservationTests
{
    /// <summary>
    /// Seeded shots on tables of sixteen balls strewn at random, struck at random power in random directions: after
    /// every step no two balls overlap, every ball is still on the table, and the balls never hold more energy than
    /// the step before (the stroke aside, and with no spin to add any).
    /// </summary>
    [Fact]
    public void No_ball_passes_through_another_or_a_cushion_leaves_the_table_or_gains_energy()
    {
        var random = new Random(7);
        using var table = new TableFixture();
        for (var shot = 0; shot < 2000; shot++)
        {
            Strew(table, random);
            var heading = (float)(random.NextDouble() * 2 * Math.PI);
            table.Strike(new Vector2(MathF.Cos(heading), MathF.Sin(heading)), 1 + (float)random.NextDouble() * 199);
            table.Step();
            var before = TableChecks.Energy(table.Balls);
            for (var step = 0; step < 100 && table.Balls.Any(ball => ball.Velocity > 0); step++)
            {
                table.Step();
                var overlap = TableChecks.DeepestOverlap(table.Balls);
                Assert.True(overlap < 1e-4, $"shot {shot}, step {step}: two balls overlap by {overlap}");
                foreach (var ball in table.Balls.Where(ball => !ball.IsPocketed))
                    Assert.True(TableChecks.OnTable(table.Match.Geometry, ball._Rigidbody2D.Position), $"shot {shot}, step {step}: {ball} at {ball.Position} is off the table");
                var energy = TableChecks.Energy(table.Balls);
                Assert.True(energy <= before * (1 + 1e-5) + 1e-9, $"shot {shot}, step {step}: energy rose from {before} to {energy}");
                before = energy;
            }
        }
    }

    /// <summary>Sixteen balls at random spots on the cloth, none touching another.</summary>
    private static void Strew(TableFixture table, Random random)
    {
        var placed = new List<Vector2>();
        foreach (var ball in table.Balls)
        {
            Vector2 at;
            do
                at = new Vector2((float)(random.NextDouble() * 30 - 15), (float)(random.NextDouble() * 14 - 7));
            while (placed.Any(other => Vector2.Distance(other, at) < 2 * BallPhysics.Radius + 0.01f));
            placed.Add(at);
            ball.IsPocketed = false;
            ball.Stop();
            ball.Move(new Vector3(at, 0));
        }
        // A still step, so that no contact of the last shot carries over.
        table.Step();
    }
}
