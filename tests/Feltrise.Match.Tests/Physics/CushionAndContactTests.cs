/*
 * Steps the ball physics through cushion bounces and through balls that touch or overlap. A test
 * builds its own TableFixture, places the balls it needs, sets one moving or leaves them still,
 * and then calls Step in a bounded loop. A ball that never reaches the expected state therefore
 * fails an assertion and does not hang the run.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Physics;

public sealed class CushionAndContactTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    [InlineData(20f)]
    [InlineData(200f)]
    public void A_ball_into_a_cushion_comes_back_however_slow(float speed)
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(8, 8 - BallPhysics.Radius - 0.005f)));
        var ball = table.Ball(1);
        ball._Rigidbody2D.Velocity = new Vector2(0, speed);

        // Ends at the turn or at rest, so a ball that dies against the cushion keeps Y at zero and
        // fails below.
        for (var step = 0; step < 10 && ball._Rigidbody2D.Velocity.Y >= 0 && ball.Velocity > 0; step++)
            table.Step();

        Assert.True(ball._Rigidbody2D.Velocity.Y < 0, $"at {speed} the ball did not come back: {ball._Rigidbody2D.Velocity}");
        Assert.True(ball.Velocity <= speed * TableBehaviour.CushionRestitution + 1e-3f);
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(3f, 60f)]
    [InlineData(0.5f, 150f)]
    public void A_shallow_shot_at_a_cushion_comes_off_it(float degrees, float speed)
    {
        using var table = new TableFixture();
        table.Only();
        // The ball starts 6 · tan(angle) below its contact height: at 1° about 0.105, so it meets
        // the cushion near x = -4.
        var angle = degrees * MathF.PI / 180;
        // Six units short of the cushion, whatever the angle.
        table.PlaceCue(new Vector2(-10, 8 - BallPhysics.Radius - 6 * MathF.Tan(angle)));
        table.Strike(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), speed);

        var touched = false;
        table.Table.Cushion.ContactBegan += _ => touched = true;
        for (var step = 0; step < 200 && !touched; step++)
            table.Step();
        // The speed is read a few steps after the contact, so a ball that clings to the cushion is
        // caught too.
        for (var step = 0; step < 5; step++)
            table.Step();

        Assert.True(touched);
        Assert.True(table.Cue._Rigidbody2D.Velocity.Y < 0, $"after the cushion it runs at {table.Cue._Rigidbody2D.Velocity}, not off it");
    }

    [Fact]
    public void A_hit_on_touching_balls_sends_the_far_one_on_and_almost_stops_the_near_ones()
    {
        using var table = new TableFixture();
        var diameter = 2 * BallPhysics.Radius;
        table.Only((1, new Vector2(0, 0)), (2, new Vector2(diameter, 0)), (3, new Vector2(2 * diameter, 0)));
        table.PlaceCue(new Vector2(-5, 0));
        table.Strike(Vector2.UnitX, 40);

        // Stops on the step that first moves the far ball, before the cloth has slowed it much.
        for (var step = 0; step < 40 && table.Ball(3).Velocity == 0; step++)
            table.Step();

        var far = table.Ball(3).Velocity;
        Assert.True(far > 30, $"the far ball left at {far}");
        // With the far ball at 36, for example, each of the others may keep less than 5.4.
        Assert.All(new[] { table.Cue, table.Ball(1), table.Ball(2) }, ball => Assert.True(ball.Velocity < 0.15f * far, $"{ball} kept {ball.Velocity}"));
    }

    [Fact]
    public void Balls_placed_overlapping_are_eased_apart_and_gain_no_speed()
    {
        using var table = new TableFixture();
        // The centres lie about 0.32, 0.36 and 0.41 apart.
        table.Only((1, new Vector2(2, 1)), (2, new Vector2(2.3f, 1.1f)), (3, new Vector2(2.1f, 1.4f)));
        table.PlaceCue(new Vector2(15.6f, 0));

        for (var step = 0; step < 50; step++)
        {
            table.Step();
            // Checked after each step, because a push that showed as speed for one step only would
            // be gone by the end.
            Assert.All(table.Balls, ball => Assert.Equal(0, ball.Velocity));
        }

        Assert.True(TableChecks.DeepestOverlap(table.Balls) < 1e-3);
        Assert.True(TableChecks.OnTable(table.Match.Geometry, table.Cue._Rigidbody2D.Position));
    }

    [Fact]
    public void A_step_resolves_a_bounded_number_of_impacts_even_on_a_tight_rack_hit_flat_out()
    {
        using var table = new TableFixture();
        table.Strike(Vector2.UnitX, Constants.MaxVelocity);
        var most = 0;
        for (var step = 0; step < 100; step++)
        {
            table.Step();
            most = Math.Max(most, table.Table.World.ImpactsLastStep);
        }
        // The lower bound of 2 proves that some step really had several impacts to resolve.
        Assert.InRange(most, 2, table.Table.World.MaxImpactsPerStep);
        Assert.True(TableChecks.DeepestOverlap(table.Balls) < 1e-4);
    }
}
