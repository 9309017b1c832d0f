/*
 * Checks where the aiming guide draws its lines, which ball it predicts and when it runs. Two
 * tests call Aim for a single update, while the last enables the direction control and lets the
 * frame loop drive the guide. Results are read from the guide's line renderers and from the
 * ContactPredicted record.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Predicts;

public sealed class GuideTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 0.866f)]
    [InlineData(60f, 0.5f)]
    [InlineData(89.9f, 0f)]
    public void The_second_line_is_long_for_a_full_hit_and_short_for_a_thin_one(float cutDegrees, float share)
    {
        using var table = new TableFixture();
        // Sets the ball so far off the aim that the centres line up at the cut angle on contact.
        // The expected share is that angle's cosine: 60° puts the ball 0.866 of a diameter aside
        // and halves the line.
        var offset = 2 * BallBehaviour.Radius * MathF.Sin(cutDegrees * MathF.PI / 180);
        table.Only((1, new Vector2(0, offset)));
        table.PlaceCue(new Vector2(-5, 0));

        table.Aim(Vector2.UnitX);

        var guide = table.Match.Guide;
        Assert.Same(table.Ball(1), table.Match.Records.ContactPredicted.Value);
        Assert.True(guide._SecondLineRenderer.Visible);
        Assert.Equal(share * guide._MaxLenght, guide._SecondLineRenderer.Length, 1);
        Assert.Equal(BallBehaviour.Radius, Vector2.Distance(guide._SecondLineRenderer.Start, new Vector2(0, offset)), 3);
        // The impact point is the cue ball's centre at contact, hence two radii from the target's
        // centre.
        Assert.Equal(2 * BallBehaviour.Radius, Vector2.Distance(guide._ImpactPoint.Position, new Vector2(0, offset)), 3);
        Assert.Equal(new Vector2(-5 + BallBehaviour.Radius, 0), guide._FirstLineRenderer.Start);
        Assert.Equal(guide._ImpactPoint.Position, guide._FirstLineRenderer.End);
    }

    [Fact]
    public void Aimed_past_every_ball_the_guide_ends_at_the_cushion_and_predicts_no_ball()
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(0, 3)));
        table.PlaceCue(new Vector2(-5, 0));
        // A stale prediction is planted first, so the null below shows that aiming clears it.
        table.Match.Records.ContactPredicted.Value = table.Ball(1);

        table.Aim(Vector2.UnitX);

        var guide = table.Match.Guide;
        Assert.Null(table.Match.Records.ContactPredicted.Value);
        Assert.False(guide._SecondLineRenderer.Visible);
        // The cushion is at x = 16, and the cue ball's centre stops one radius short.
        Assert.Equal(16 - BallBehaviour.Radius, guide._ImpactPoint.Position.X, 3);
    }

    [Fact]
    public void The_guide_runs_only_while_the_cue_shows_and_keeps_its_last_prediction_after()
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(0, 0)));
        table.PlaceCue(new Vector2(-5, 0));
        var direction = table.Match.Controls.Direction;

        direction.Enable(table.Cue);
        table.Loop.Run(0.1);
        Assert.Same(table.Ball(1), table.Match.Records.ContactPredicted.Value);
        Assert.True(table.Match.Guide._FirstLineRenderer.IsDrawn);

        direction.Disable();
        // Off the line of aim now, so a guide still running would drop its prediction.
        table.Ball(1).Move(new Vector3(0, 5, 0));
        table.Loop.Run(0.1);
        Assert.Same(table.Ball(1), table.Match.Records.ContactPredicted.Value);
        Assert.False(table.Match.Guide._FirstLineRenderer.IsDrawn);
    }
}
