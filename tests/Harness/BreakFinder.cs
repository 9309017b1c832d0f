using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Match;
using Feltrise.Match.Controls;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;

namespace Feltrise.Harness;

/// <summary>
/// Finds a break that sinks the eight, by playing candidate breaks with the game's own physics on a table of its own.
/// The table is racked as an 8-ball match racks it for a game record whose first drawn number is the variation: the
/// coloured balls shifted along the table, the eight and the cue ball on their spots. Each candidate is a full stroke
/// from the head spot along one cue angle, tried from the straight break outward in fixed steps, so that the same
/// rack always answers the same break. A break is chaotic (a millionth of a radian sends the eight elsewhere), but the
/// physics is deterministic: a device that strikes exactly that angle and power ends with exactly the table foreseen.
/// </summary>
public static class BreakFinder
{
    /// <summary>A break: the cue's angle (radians, as the cue holds it) and the table it leaves, as <see cref="TableReader.Balls"/> reads it.</summary>
    public sealed record Break(float Rotation, IReadOnlyList<string> Table);

    /// <summary>
    /// The first break at full power, up to <paramref name="maxDegrees"/> anticlockwise from straight (towards −y),
    /// that sinks the eight and, as <paramref name="scratch"/> asks, the cue ball with it or not; none when no angle
    /// tried does. Only that side is tried: there the cue's angle is just under a full turn, where floats lie far
    /// enough apart for a drag to land on one exactly (just over zero they crowd too closely for any pointer).
    /// </summary>
    public static Break? Find(float variation, bool scratch, float maxDegrees = 6, float stepDegrees = 0.01f)
    {
        try
        {
            for (var i = 1; i * stepDegrees <= maxDegrees; i++)
            {
                var rotation = Angles.Normalize(-i * stepDegrees * MathF.PI / 180);
                var played = Play(variation, rotation, FullPower);
                if (played.EightDown && played.CueBallDown == scratch)
                    return new Break(rotation, played.Table);
            }
            return null;
        }
        finally
        {
            SceneManager.Reset();
        }
    }

    /// <summary>What the power bar pulled all the way gives the stroke.</summary>
    public static float FullPower => Math.Max(PowerCurve.Default.Evaluate(1) * Constants.MaxPower, Constants.MinPower);

    /// <summary>
    /// Plays one break on a fresh table: the stroke along <paramref name="rotation"/> at <paramref name="power"/> (and
    /// <paramref name="effect"/>), stepped until every ball rests as the match waits for it. Leaves the table as the
    /// active scene, so that <see cref="TableReader"/> reads it.
    /// </summary>
    public static (bool EightDown, bool CueBallDown, IReadOnlyList<string> Table) Play(float variation, float rotation, float power, Vector2 effect = default)
    {
        // The table's scene wants a frame loop, which takes the calling thread's context: the caller's comes back after.
        var context = SynchronizationContext.Current;
        try
        {
            return PlayOn(Racked(variation), rotation, power, effect);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>The table before the break, as <see cref="TableReader.Balls"/> reads it: what a device must hold to break as foreseen.</summary>
    public static IReadOnlyList<string> Rack(float variation)
    {
        var context = SynchronizationContext.Current;
        try
        {
            Racked(variation);
            return [.. TableReader.Balls()];
        }
        finally
        {
            SceneManager.Reset();
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private static (bool EightDown, bool CueBallDown, IReadOnlyList<string> Table) PlayOn(MatchTable table, float rotation, float power, Vector2 effect)
    {
        var (sin, cos) = MathF.SinCos(rotation);
        table.CueBall.AddForce(new Stroke { Direction = new Vector2(cos, sin), Effect = effect, Power = power });
        // As the match does: one step for the stroke, then steps until it finds the balls stopped.
        table.Table.StepOnce();
        for (var step = 0; step < MaxSteps; step++)
        {
            table.Table.StepOnce();
            if (table.Table.AreBallsStopped())
                break;
        }
        return (table.Balls[8].IsPocketed, table.CueBall.IsPocketed, [.. TableReader.Balls()]);
    }

    // Twenty seconds of play: a break rests well within that.
    private const int MaxSteps = 1000;

    // The rack of a game record eases apart where the shift makes balls overlap; by the break it is long still.
    private const int SettlingSteps = 200;

    /// <summary>A fresh 8-ball table, racked and shifted as the match does it before the break, and settled.</summary>
    private static MatchTable Racked(float variation)
    {
        SceneManager.Reset();
        FrameLoop.Install();
        var table = MatchTable.Create(SceneManager.ActiveScene, mirrored: true, eightBall: true);
        foreach (var ball in table.Balls.Where(ball => ball.Number is not (0 or 8)))
            ball.Move(ball.Position + new Vector3(variation * 0.25f, 0, 0));
        table.Table.EnablePockets();
        for (var step = 0; step < SettlingSteps; step++)
            table.Table.StepOnce();
        return table;
    }

    private sealed class Stroke : ShotModel
    {
        public override Vector2 Direction { get; set; }
        public override Vector2 Effect { get; set; }
        public override float Power { get; set; }
    }
}
