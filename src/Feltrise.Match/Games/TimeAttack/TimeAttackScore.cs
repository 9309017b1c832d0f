using System.Globalization;
using Feltrise.Match.Views;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// The final score of a round: the time left (with its fraction), the pocketed balls, a bonus for a cleared table
/// and the lives left; and the lines that explain it, each only when it earned points.
/// </summary>
public sealed record TimeAttackScore(float Score, IReadOnlyList<string> Details)
{
    /// <param name="ballsPocketed">The pocketed flags in table order, the cue ball's first.</param>
    /// <param name="secondsLeft">The clock's time left as of its last tick.</param>
    public static TimeAttackScore Of(TimeAttackPreferences rules, IReadOnlyList<bool> ballsPocketed, double secondsLeft, int livesLeft)
    {
        var objectBalls = ballsPocketed.Skip(1).ToList();
        var balls = objectBalls.Count(pocketed => pocketed);
        var bonus = objectBalls.Count > 0 && objectBalls.All(pocketed => pocketed) ? rules.Score_Per_Bonus : 0;
        var time = (float)secondsLeft;
        var score = time * rules.Score_Per_Time + (float)(balls * rules.Score_Per_Ball + bonus) + (float)(livesLeft * rules.Score_Per_Live);

        var details = new List<string>();
        void Line(string term, long points)
        {
            if (points > 0)
                details.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1} pts", term, points));
        }
        Line(ScriptLocalization.Result.Balls, balls * rules.Score_Per_Ball);
        Line(ScriptLocalization.Result.Lives, livesLeft * rules.Score_Per_Live);
        Line(ScriptLocalization.Result.Time, (long)Math.Floor(time * rules.Score_Per_Time));
        Line(ScriptLocalization.Result.Full, bonus);
        return new TimeAttackScore(score, details);
    }
}
