/*
 * Checks which hits of the cue ball are told through the CueBallContact record and how the
 * predicted ball bears on that. Both tests set out one object ball with TableFixture, write
 * ContactPredicted by hand, strike, and step the physics without frames.
 */
using System.Numerics;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Tables;

public sealed class CueBallContactTests
{
    [Fact]
    public void A_ball_met_after_a_cushion_is_still_the_first_ball_contact()
    {
        using var table = new TableFixture();
        table.Only((2, new Vector2(-4, 0)));
        table.PlaceCue(new Vector2(4, 0));
        var contacts = new List<(int Ball, bool First)>();
        table.Match.Records.CueBallContact.Add((_, e) => contacts.Add((e.T0Value.Number, e.T1Value)));

        table.Aim(Vector2.UnitX);
        Assert.Null(table.Match.Records.ContactPredicted.Value);
        // Written after Aim, because the guide's sweep finds no ball ahead along +x and leaves the
        // record null.
        table.Match.Records.ContactPredicted.Value = table.Ball(2);
        table.StrikeAlongCue(150);
        table.StepUntilRest();

        Assert.Equal((2, true), contacts[0]);
        Assert.All(contacts.Skip(1), contact => Assert.False(contact.First));
    }

    [Fact]
    public void With_no_ball_predicted_a_ball_met_before_anything_else_raises_nothing_and_spends_no_spin()
    {
        using var table = new TableFixture();
        table.Only((2, new Vector2(0, 0)));
        table.PlaceCue(new Vector2(-3, 0));
        var contacts = 0;
        table.Match.Records.CueBallContact.Add((_, _) => contacts++);
        table.Match.Records.ContactPredicted.Value = null;

        table.Strike(Vector2.UnitX, 30, new Vector2(0, 1));
        // Stops at the first step that finds ball 2 moving, so the checks see the moment just
        // after the hit.
        for (var step = 0; step < 30 && table.Ball(2).Velocity == 0; step++)
            table.Step();

        Assert.True(table.Ball(2).Velocity > 0);
        Assert.Equal(0, contacts);
        Assert.Equal(1, table.Cue.IntensityPool);
    }
}
