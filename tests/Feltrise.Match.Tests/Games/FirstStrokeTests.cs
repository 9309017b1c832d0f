using System.Numerics;

namespace Feltrise.Match.Tests.Games;

/// <summary>
/// The round's first stroke, struck the moment the countdown hands the table over, must move the cue ball however
/// the frames fall and whoever looks at the table meanwhile.
/// </summary>
public sealed class FirstStrokeTests
{
    public static TheoryData<string> Frames => ["even frames", "a long frame after the release", "the table read every frame"];

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_released_first_stroke_always_moves_the_cue_ball(string frames)
    {
        using var round = new RoundFixture();
        var start = round.Balls[0].Position;
        var moved = false;

        round.Shooter.Strike(0.9f);
        for (var t = 0.0; t < 30 && !round.Shooter.CanShoot && !round.IsOver; t += 1 / 60.0)
        {
            round.Loop.Frame(frames == "a long frame after the release" && t == 0 ? 0.4 : 1 / 60.0);
            // A reader asking whether the table rests (a probe, a display) between the stroke and the physics step.
            if (frames == "the table read every frame")
                _ = round.Round.Table.Table.AreBallsStopped();
            moved |= Vector2.Distance(new(round.Balls[0].Position.X, round.Balls[0].Position.Y), new(start.X, start.Y)) > 0.01f;
        }

        Assert.True(moved, "the stroke was judged without the cue ball moving");
        Assert.NotEqual(start, round.Balls[0].Position);
    }
}
