using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Physics;

public sealed class CutShotTests
{
    /// <summary>
    /// Thousands of seeded cuts, from straight on to a hair short of a miss, at any power from the softest to a break:
    /// each time the struck ball leaves along the guide's second line.
    /// </summary>
    [Fact]
    public void The_object_ball_leaves_along_the_guides_line_at_any_cut_and_power()
    {
        using var table = new TableFixture();
        var target = table.Ball(1);
        table.Only((1, Vector2.Zero));
        Vector2? leaving = null;
        table.Match.Records.CueBallContact.Add((_, hit) => leaving ??= hit.T0Value._Rigidbody2D.Velocity);
        var random = new Random(41);
        var worst = 0.0;
        var shots = 0;
        while (shots < 3000)
        {
            var at = new Vector2(Next(random, -12, 12), Next(random, -6, 6));
            var heading = Next(random, 0, 2 * MathF.PI);
            var aim = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var cut = Next(random, -89, 89) * MathF.PI / 180;
            var power = Next(random, Constants.MinPower, Constants.MaxPower);
            // No farther than a slow stroke carries the cue ball: it rolls about v² / 2a before the cloth stops it.
            var speed = power / Constants.MaxPower * Constants.MaxVelocity;
            var reach = Math.Min(8, 0.6f * speed * speed / (2 * BallPhysics.Deceleration));
            var from = at - aim * Next(random, 1.2f, Math.Max(1.3f, reach)) + new Vector2(-aim.Y, aim.X) * (2 * BallBehaviour.Radius * MathF.Sin(cut));
            if (!table.Match.Geometry.OnCloth(from, 0.05f) || !table.Match.Geometry.OnCloth(at, 0.05f))
                continue;
            target.Move(new Vector3(at, 0));
            table.PlaceCue(from);
            table.Cue.Stop();
            target.Stop();
            table.Step();
            table.Aim(aim);
            var line = table.Match.Guide._SecondLineRenderer;
            Assert.Same(target, table.Match.Records.ContactPredicted.Value);
            leaving = null;
            table.StrikeAlongCue(power);
            for (var step = 0; step < 400 && leaving is null; step++)
                table.Step();

            Assert.NotNull(leaving);
            // The line's length shows how full the hit is; a graze draws none, but its direction still holds.
            var predicted = line.End - line.Start;
            if (predicted.LengthSquared() > 0)
                worst = Math.Max(worst, Degrees(leaving.Value, predicted));
            shots++;
        }
        Assert.True(worst < 0.01, $"the struck ball left up to {worst:0.######}° off the guide's line");
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static double Degrees(Vector2 a, Vector2 b) =>
        Math.Abs(Math.Atan2((double)a.X * b.Y - (double)a.Y * b.X, (double)a.X * b.X + (double)a.Y * b.Y)) * 180 / Math.PI;
}
