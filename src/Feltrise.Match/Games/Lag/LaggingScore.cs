namespace Feltrise.Match.Games.Lag;

/// <summary>
/// The lag's score: up to 1000 for stopping close to the head cushion, and 1000 more for having touched a cushion
/// at all, so a ball that came back always beats one that did not.
/// </summary>
public static class LaggingScore
{
    public const float CushionBonus = 1000;

    /// <param name="headX">The head cushion's x.</param>
    /// <param name="footX">The foot cushion's x.</param>
    /// <param name="ballX">Where the cue ball came to rest.</param>
    public static int Of(float headX, float footX, float ballX, bool touchedCushion)
    {
        var length = footX - headX;
        var distance = Math.Abs(headX - ballX);
        var score = 1000f / length * (length - distance) + (touchedCushion ? CushionBonus : 0);
        return (int)score;
    }
}
