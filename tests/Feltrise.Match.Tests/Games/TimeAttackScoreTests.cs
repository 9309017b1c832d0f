/*
 * Checks the parts of time attack that need no table: the final score with its explaining lines,
 * the rules taken from a game record, and the snapshot's log text and its trip through a
 * hashtable. The score cases share one set of preferences built without a game, while the record
 * cases build their own from JSON.
 */
using Feltrise.Api.Models;
using Feltrise.Match.Games.TimeAttack;
using Newtonsoft.Json.Linq;

namespace Feltrise.Match.Tests.Games;

public sealed class TimeAttackScoreTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly TimeAttackPreferences rules = new(null, new TimeAttackRuleSet(new TimeAttackSnapshot()));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first row gives 20000 + 3000 + 42.5 = 23042.5, and its time line drops the fraction. The
    /// 4000 bonus comes with all 15 balls down. A part worth less than one point has no line,
    /// though 0.4 seconds still counts in the score.
    /// </summary>
    public static TheoryData<int, int, double, float, string[]> Endings => new()
    {
        // Balls down, lives left, seconds left: the score and the lines that explain it.
        { 10, 3, 42.5, 10 * 2000 + 3 * 1000 + 42.5f, ["Balls 20000 pts", "Lives 3000 pts", "Time 42 pts"] },
        { 15, 5, 30.25, 15 * 2000 + 5 * 1000 + 30.25f + 4000, ["Balls 30000 pts", "Lives 5000 pts", "Time 30 pts", "Table cleared 4000 pts"] },
        { 0, 5, 0.4, 5000.4f, ["Lives 5000 pts"] },
        { 3, 0, 12, 6012, ["Balls 6000 pts", "Time 12 pts"] },
        { 0, 0, 0, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_score_adds_time_balls_bonus_and_lives(int down, int lives, double seconds, float score, string[] details)
    {
        // Index 0 is the cue ball and stays false, so filling starts at 1 and down can be at most
        // 15.
        var pocketed = new bool[16];
        for (var i = 1; i <= down; i++)
            pocketed[i] = true;

        var result = TimeAttackScore.Of(rules, pocketed, seconds, lives);

        Assert.Equal(score, result.Score);
        Assert.Equal(details, result.Details);
    }

    /// <summary>
    /// Numbers may come as text, and missing entries fall back to five lives and 45 seconds. Null
    /// drawn numbers discard the rules as well, and null rules discard the drawn numbers, whereas
    /// an empty list keeps the rules with variation 0.
    /// </summary>
    [Theory]
    [InlineData("""{"lives": 3, "time": 60}""", "[0.8]", 3, 60, 0.8f)]
    [InlineData("""{"lives": "2", "time": "30.5"}""", "[]", 2, 30.5f, 0)]
    [InlineData("""{"WPA": true}""", "[1.5]", 5, 45, 1.5f)]
    [InlineData("""{"lives": 3, "time": 60}""", null, 5, 45, 0)]
    [InlineData(null, "[0.8]", 5, 45, 0)]
    public void The_game_record_changes_the_rules_only_with_its_rules_and_its_drawn_numbers(string? rulesJson, string? random,
        int lives, float time, float variation)
    {
        // Null is passed on as null and not as an empty collection, since the cases expect
        // different results from the two.
        var game = new GameModel
        {
            Rules = rulesJson is null ? null : JObject.Parse(rulesJson).Properties().ToDictionary(p => p.Name, p => (JToken?)p.Value),
            Random = random is null ? null : JArray.Parse(random).Select(v => v.Value<float>()).ToList(),
        };

        var round = new TimeAttackPreferences(game, new TimeAttackRuleSet(new TimeAttackSnapshot()));

        Assert.Equal((lives, time, variation), (round.Lives, round.Time, round.Variation));
    }

    [Fact]
    public void The_log_text_is_the_snapshot_then_the_break_flag_without_a_line_end()
    {
        var snapshot = new TimeAttackSnapshot
        {
            BallsPositions = [new(0, 0, 0), new(1.25f, -0.4f, 0)],
            BallsPocketed = [false, true],
            IsFault = true,
            IsBreakShot = true,
        };

        Assert.Equal("IsFault: True\nIsGameOver: False\nKeepTurn: False\nBallsPocketed: [0]: False,[1]: True\n"
            + "BallsPositions: [0]: (0.00, 0.00, 0.00),[1]: (1.25, -0.40, 0.00)\nIsBreakShot: True", snapshot.ToString());
        var back = TimeAttackSnapshot.FromHashtable(snapshot.ToHashtable());
        // Comparing texts covers what ToString prints, with positions to two decimals.
        Assert.Equal(snapshot.ToString(), back.ToString());
    }
}
