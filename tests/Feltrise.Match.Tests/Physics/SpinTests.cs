using System.Numerics;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Physics;

public sealed class SpinTests
{
    /// <summary>A full hit on a ball six units ahead: top spin follows it, back spin draws back, none stops dead.</summary>
    [Theory]
    [InlineData(1f, 3f, 12f)]
    [InlineData(0.5f, 1f, 5f)]
    [InlineData(0f, -0.3f, 0.3f)]
    [InlineData(-0.5f, -9f, -1.5f)]
    [InlineData(-1f, -14f, -4f)]
    public void Top_spin_follows_and_back_spin_draws_after_a_full_hit(float spin, float least, float most)
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(0, 0)));
        table.PlaceCue(new Vector2(-6, 0));
        table.Aim(Vector2.UnitX);
        float? impact = null;
        table.Match.Records.CueBallContact.Add((_, _) => impact ??= table.Cue.Position.X);

        table.StrikeAlongCue(70, new Vector2(0, spin));
        Assert.True(table.StepUntilRest());

        var travel = table.Cue.Position.X - impact!.Value;
        Assert.InRange(travel, least, most);
    }

    /// <summary>Straight into a cushion: side spin turns the rebound away from straight back, each side its own way.</summary>
    [Fact]
    public void Side_spin_turns_the_rebound_off_a_cushion()
    {
        float Rebound(float side)
        {
            using var table = new TableFixture();
            table.Only();
            table.PlaceCue(new Vector2(6, 4));
            table.Strike(Vector2.UnitY, 30, new Vector2(side, 0));
            var bounced = false;
            table.Table.Cushion.ContactBegan += _ => bounced = true;
            for (var step = 0; step < 100 && !bounced; step++)
                table.Step();
            table.Step();
            var v = table.Cue._Rigidbody2D.Velocity;
            // Degrees off straight back up the table; positive towards the screen's right.
            return MathF.Atan2(v.X, -v.Y) * 180 / MathF.PI;
        }

        var none = Rebound(0);
        var right = Rebound(1);
        var left = Rebound(-1);

        Assert.InRange(none, -0.01f, 0.01f);
        // Struck right of centre going down the screen, the ball comes off to the shooter's right: the screen's left.
        Assert.InRange(right, -40, -15);
        Assert.InRange(left, 15, 40);
    }

    [Fact]
    public void Spin_is_spent_by_the_collisions_of_its_own_shot_and_refilled_by_the_next_strike()
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(0, 0)));
        table.PlaceCue(new Vector2(-6, 0));
        table.Aim(Vector2.UnitX);
        table.StrikeAlongCue(70, new Vector2(0, 1));
        Assert.Equal(1, table.Cue.IntensityPool);
        table.StepUntilRest();
        Assert.True(table.Cue.IntensityPool < 0.05f, $"{table.Cue.IntensityPool} of the spin is left");
    }
}
