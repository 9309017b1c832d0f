/*
 * Pins down the lag's score formula and the source of its time limit, calling both directly
 * without a scene.
 */
using Feltrise.Api.Models;
using Feltrise.Match.Games.Lag;

namespace Feltrise.Match.Tests.Games.Lag;

public sealed class LagScoreTests
{
    /// <summary>
    /// The score falls linearly from 1000 at the head cushion (-16) to 0 at the other end (16), and
    /// a touched cushion adds 1000. The fraction is dropped, not rounded: -15.999 gives 31.999 / 32
    /// * 1000 = 999.97, hence 999.
    /// </summary>
    [Theory]
    [InlineData(-16f, true, 2000)]
    [InlineData(16f, true, 1000)]
    [InlineData(-16f, false, 1000)]
    [InlineData(16f, false, 0)]
    [InlineData(0f, false, 500)]
    [InlineData(-15.999f, false, 999)]
    public void A_lag_scores_closeness_to_the_head_cushion_and_a_thousand_more_for_a_cushion_touched(float ballX, bool touched, int expected) =>
        Assert.Equal(expected, LaggingScore.Of(-16, 16, ballX, touched));

    [Fact]
    public void The_clock_takes_the_lag_records_time_or_a_minute_without_one()
    {
        Assert.Equal(60, new LaggingPreferences(new OnlineTournamentGameModel()).Time);
        Assert.Equal(60, new LaggingPreferences(null).Time);
        Assert.Equal(12.5f, new LaggingPreferences(new OnlineTournamentGameModel { DecissionGame = new DecissionGameModel { Timeout = 12.5f } }).Time);
    }
}
