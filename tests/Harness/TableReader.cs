using System.Globalization;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Tables;

namespace Feltrise.Harness;

/// <summary>Reads the table of the match on screen, so that two devices can be compared ball by ball.</summary>
public static class TableReader
{
    /// <summary>One line per ball, cue ball first: its number and where it lies, or that it was potted.</summary>
    public static IEnumerable<string> Balls()
    {
        if (TableBehaviour.Instance is not { IsDestroyed: false } table)
            throw new InvalidOperationException("no table on screen");
        return table.GetBalls().Select(ball => ball.IsPocketed
            ? $"{ball.Number} pocketed"
            : string.Create(CultureInfo.InvariantCulture, $"{ball.Number} {ball.Position.X:0.000} {ball.Position.Y:0.000}"));
    }

    /// <summary>
    /// The 8-ball match on screen in one line: its state, whether this device plays the shot now ("mine"), whether a
    /// shot is rolling, whether every ball rests, and whether the controls take a shot now.
    /// </summary>
    public static string EightBall()
    {
        var match = SceneManager.ActiveScene.Roots.SelectMany(r => r.SelfAndDescendants())
            .SelectMany(o => o.GetComponents<EightBallGB>()).FirstOrDefault()
            ?? throw new InvalidOperationException("no 8-ball match on screen");
        var still = TableBehaviour.Instance is { IsDestroyed: false } table && table.AreBallsStopped();
        return $"state {match._State} mine {Yes(match._RoomObject.IsMine)} rolling {Yes(match.IsPerformingPlay)} still {Yes(still)} shot {Yes(ScriptedShooter.InActiveScene(() => { }) is { CanShoot: true })}";
    }

    private static string Yes(bool value) => value ? "yes" : "no";
}
