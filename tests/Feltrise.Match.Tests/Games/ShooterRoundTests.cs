/*
 * Lets the scripted shooter play a 90-second round in a wide and a tall window, then checks the
 * score and the result's text against the balls it pocketed. The loop takes a shot whenever the
 * controls allow one and otherwise runs single frames.
 */
using Feltrise.Shell.Tests;

namespace Feltrise.Match.Tests.Games;

/// <summary>The harness's scripted shooter plays whole rounds through the real controls, headless.</summary>
public sealed class ShooterRoundTests
{
    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(540, 960, "portrait")]
    public void The_shooter_plays_a_round_to_its_end_and_its_pots_score(int width, int height, string shape)
    {
        using var round = new RoundFixture(seconds: 90, width: width, height: height);
        var shots = 0;
        // The bound of 200 makes a round that never ends fail at Assert.Single below instead of
        // hanging the test.
        for (var t = 0.0; t < 200 && !round.IsOver; t += 1 / 60.0)
        {
            if (round.Shooter.CanShoot)
            {
                Assert.True(round.Shooter.PlayShot(), "the shooter could not take its shot");
                shots++;
                if (shots == 2)
                    Pictures.Save($"time-attack-round.{shape}");
            }
            else
            {
                round.Frame();
            }
        }

        var result = Assert.Single(round.Results);
        var pocketed = round.Balls.Skip(1).Count(b => b.IsPocketed);
        Assert.True(shots >= 3, $"only {shots} shots");
        Assert.True(pocketed >= 1, $"{shots} shots pocketed nothing");
        // The running score counts balls alone: four down give 8000, with no time or lives in it.
        Assert.Equal(round.Mode._ScoreDisplay.CurrentScore, pocketed * 2000);
        Assert.Contains($"Balls {pocketed * 2000} pts", result.Details!);
    }
}
