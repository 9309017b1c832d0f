/*
 * Compares what a circle sweep predicts for a shot with what the simulation then does. The cue
 * ball is placed for a given cut angle, the sweep runs first, and the world is stepped until the
 * target moves. The contact point, the target's direction and the total energy are then checked
 * for thin and full hits at several speeds.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class CutShotTests
{
    /// <summary>
    /// Ten cut angles at three speeds make 30 cases, from a full hit at 0° to a bare graze at
    /// 88.5°.
    /// </summary>
    public static TheoryData<double, float> Shots()
    {
        var data = new TheoryData<double, float>();
        foreach (var cut in new[] { 0, 7.5, 20, 33, 45, 60, 72.5, 80, 85, 88.5 })
            foreach (var speed in new[] { 0.5f, 23f, Table.FullPower })
                data.Add(cut, speed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_object_ball_leaves_along_the_line_the_sweep_predicts(double cutDegrees, float speed)
    {
        var table = new Table(closed: false);
        // An aim that is not along an axis, so nothing lines up by accident.
        var aim = Vector2.Normalize(new Vector2(0.93f, -0.37f));
        var side = new Vector2(-aim.Y, aim.X);
        var target = table.Ball(10, 8);
        // At contact the centres are two radii apart, so a sideways offset of 2r·sin(cut) puts the
        // line of centres at the cut angle to the aim. A 30° cut would need an offset of one
        // radius.
        var offset = (float)(2 * Table.Radius * Math.Sin(cutDegrees * Math.PI / 180));
        var cue = table.Ball(10 - aim.X * 3.3f + side.X * offset, 8 - aim.Y * 3.3f + side.Y * offset, velocity: aim * speed);
        var contacts = new List<(Contact Contact, Vector2 At)>();
        // The position is taken inside the handler because the cue ball moves on during the rest
        // of the step.
        cue.Collider.ContactBegan += contact => contacts.Add((contact, cue.Position));

        // The sweep has to run before the first step, and skips the cue ball's own collider, which
        // it starts on top of.
        var hit = table.World.CircleCast(cue.Position, Table.Radius, aim, ignore: cue.Collider);
        for (var step = 0; target.Speed == 0 && step < 2000; step++)
            table.World.Step();

        Assert.NotNull(hit);
        Assert.Same(target.Collider, hit.Value.Collider);
        // The target may already have moved within the last step, but motion along the line of
        // centres leaves this direction unchanged.
        var predicted = target.Position - hit.Value.Centroid;
        Assert.True(Table.DegreesBetween(target.Velocity, predicted) < 0.01,
            $"left {Table.DegreesBetween(target.Velocity, predicted):0.######}° off the predicted line");
        var (contact, at) = Assert.Single(contacts);
        Assert.Same(target.Collider, contact.Other);
        Assert.True(Vector2.Distance(hit.Value.Centroid, at) < 1e-4, $"hit at {at}, predicted {hit.Value.Centroid}");
        Assert.True(Table.Energy([cue, target]) <= 0.5 * speed * speed);
    }
}
