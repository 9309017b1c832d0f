/*
 * Sets up a full break shot on a given Table for other tests to run. The constructor adds the
 * balls and pockets to the table's world, Break only sets the cue ball's velocity, and the caller
 * then steps the world.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

/// <summary>Fifteen touching balls in a triangle, a cue ball behind them and six pocket triggers that take balls out.</summary>
public sealed class Rack
{
    public Rack(Table table)
    {
        var apex = new Vector2(24, 8);
        // Rows are 0.7967 apart and neighbours in a row 0.92, so diagonal neighbours, offset by
        // 0.46, also touch: sqrt(0.7967² + 0.46²) = 0.92.
        var rowStep = 2 * Table.Radius * MathF.Sqrt(3) / 2;
        for (var row = 0; row < 5; row++)
            for (var i = 0; i <= row; i++)
                Balls.Add(table.Ball(apex.X + row * rowStep, apex.Y + (i - row / 2f) * 2 * Table.Radius, drag: true));
        Cue = table.Ball(8, 8.03f, drag: true);
        foreach (var (x, y, radius) in new[] { (0f, 0f, 0.9f), (16f, 0f, 0.5f), (32f, 0f, 0.9f), (0f, 16f, 0.9f), (16f, 16f, 0.5f), (32f, 16f, 0.9f) })
        {
            var pocket = table.World.Add(new TriggerCircle(new(x, y), radius));
            // The cue ball is handled like the others, so it can end up in Pocketed too.
            pocket.Entered += ball =>
            {
                ball.Body.Type = BodyType.Kinematic;
                ball.Body.Stop();
                ball.Enabled = false;
                Pocketed.Add(ball.Body);
            };
        }
    }

    public List<Body> Balls { get; } = [];
    public Body Cue { get; }
    public List<Body> Pocketed { get; } = [];

    public void Break() => Cue.Velocity = new(Table.FullPower, 0);
}
