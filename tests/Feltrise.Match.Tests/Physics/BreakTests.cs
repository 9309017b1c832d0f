using System.Numerics;
using Feltrise.Engine;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;
using Feltrise.Match.Tests.Support;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Tests.Physics;

public sealed class BreakTests
{
    /// <summary>
    /// Full-power breaks from seeded spots along the head string, aimed at the apex ball within a little error: the
    /// rack spreads, nine in ten are legal (at least four object balls reach a cushion, or a ball drops), and every one
    /// has come to rest within eight seconds.
    /// </summary>
    [Fact]
    public void A_full_break_spreads_the_rack_is_legal_nine_times_in_ten_and_rests_within_eight_seconds()
    {
        var random = new Random(13);
        var legal = 0;
        const int breaks = 40;
        using var table = new TableFixture();
        for (var shot = 0; shot < breaks; shot++)
        {
            Rack.Set(table.Balls, Rack.Positions(table.Match.Geometry));
            var from = new Vector2(table.Match.Geometry.HeadString, (float)(random.NextDouble() * 5 - 2.5));
            table.PlaceCue(from);
            table.Step();
            var railed = new HashSet<BallBehaviour>();
            var dropped = 0;
            void Railed(object? sender, InvokeEventArgs<BallBehaviour> e) => railed.Add(e.T0Value);
            void Dropped(object? sender, InvokeEventArgs<BallBehaviour, PocketBehaviour> e) => dropped++;
            table.Match.Records.RailContact.Add(Railed);
            table.Match.Records.BallPocketed.Add(Dropped);
            var apex = table.Ball(1).Position;
            table.Strike(new Vector2(apex.X, apex.Y + (float)(random.NextDouble() - 0.5) * 0.2f) - from, Constants.MaxVelocity);

            Assert.True(table.StepUntilRest(maxSeconds: 8), $"break {shot} still rolls after eight seconds");

            table.Match.Records.RailContact.Remove(Railed);
            table.Match.Records.BallPocketed.Remove(Dropped);
            if (railed.Count(ball => ball.Number != 0) >= 4 || dropped > 0)
                legal++;
            var objects = table.Balls.Where(ball => ball.Number != 0 && !ball.IsPocketed).ToArray();
            var spread = objects.Average(ball => Vector2.Distance(new(ball.Position.X, ball.Position.Y), table.Match.Geometry.FootSpot));
            Assert.True(spread > 4, $"break {shot}: the balls stayed on average {spread:0.0} from the rack's spot");
        }
        Assert.True(legal >= breaks * 9 / 10, $"only {legal} of {breaks} breaks were legal");
    }

    [Fact]
    public void The_same_shot_ends_the_same_at_any_frame_rate()
    {
        var slow = Play(1 / 30.0, Vector2.Zero);
        Assert.Equal(slow, Play(1 / 144.0, Vector2.Zero));
        Assert.Equal(slow, Play(1 / 61.7, Vector2.Zero));
        var spun = Play(1 / 30.0, new Vector2(0.6f, -0.8f));
        Assert.Equal(spun, Play(1 / 97.0, new Vector2(0.6f, -0.8f)));
        Assert.NotEqual(slow, spun);
    }

    /// <summary>A break played on the frame loop at frames of <paramref name="frameSeconds"/>, until the falls are over.</summary>
    private static (Vector3 At, bool Pocketed)[] Play(double frameSeconds, Vector2 effect)
    {
        using var table = new TableFixture();
        table.PlaceCue(new Vector2(-8, 1.3f));
        table.Loop.Frame(frameSeconds);
        var apex = table.Ball(1).Position;
        table.Strike(new Vector2(apex.X + 8, apex.Y - 1.3f), Constants.MaxVelocity, effect);
        table.Loop.Run(14, frameSeconds);
        Assert.All(table.Balls, ball => Assert.Equal(0, ball.Velocity));
        Assert.DoesNotContain(table.Balls, ball => ball.IsFalling);
        return [.. table.Balls.Select(ball => (ball.Position, ball.IsPocketed))];
    }
}
