using System.Diagnostics;
using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Physics;

namespace Feltrise.Bench;

/// <summary>
/// What a physics step costs with sixteen balls on the move, and how long a full-power break takes to come to rest
/// on a closed 32 × 16 box with six pocket triggers (simulated seconds, not machine time).
/// </summary>
public static class PhysicsBench
{
    private const float Radius = 0.46f;
    private const int WarmUpSteps = 500;
    private const int MeasuredSteps = 20_000;

    public static void Run()
    {
        var best = double.MaxValue;
        // The best of a few rounds, so that a busy moment of the machine does not decide the figure.
        for (var round = 0; round < 3; round++)
            best = Math.Min(best, StepMilliseconds());
        Program.Print("physics.step_ms_16_balls", best);
        Program.Print("physics.break_to_rest_s", BreakToRest());
        TableBench.Run();
    }

    /// <summary>Sixteen balls at 100 units a second in random directions, with no loss, so they never stop.</summary>
    private static double StepMilliseconds()
    {
        var world = Box(restitution: 1);
        var random = new Random(11);
        for (var i = 0; i < 16; i++)
        {
            var angle = random.NextDouble() * 2 * Math.PI;
            world.Add(new Body(Radius)
            {
                Position = new(2 + (i % 8) * 4, 4 + (i / 8) * 8),
                Velocity = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * 100,
                Collider = { Restitution = 1 },
            });
        }
        var clock = new Stopwatch();
        for (var step = 0; step < WarmUpSteps + MeasuredSteps; step++)
        {
            if (step == WarmUpSteps)
                clock.Restart();
            world.Step();
        }
        return clock.Elapsed.TotalMilliseconds / MeasuredSteps;
    }

    /// <summary>Fifteen touching balls racked at the foot, the cue ball struck at 200 from the head.</summary>
    private static double BreakToRest()
    {
        var world = Box(restitution: 0.8f);
        Body Ball(float x, float y) => world.Add(new Body(Radius)
        {
            Position = new(x, y),
            Deceleration = 3,
            Damping = 0.3f,
            RestSpeed = 0.05f,
            Collider = { Restitution = 0.95f },
        });
        var rowStep = 2 * Radius * MathF.Sqrt(3) / 2;
        for (var row = 0; row < 5; row++)
            for (var i = 0; i <= row; i++)
                Ball(24 + row * rowStep, 8 + (i - row / 2f) * 2 * Radius);
        Ball(8, 8.03f).Velocity = new(200, 0);
        foreach (var (x, y, radius) in new[] { (0f, 0f, 0.9f), (16f, 0f, 0.5f), (32f, 0f, 0.9f), (0f, 16f, 0.9f), (16f, 16f, 0.5f), (32f, 16f, 0.9f) })
            world.Add(new TriggerCircle(new(x, y), radius)).Entered += ball =>
            {
                ball.Body.Type = BodyType.Kinematic;
                ball.Body.Stop();
                ball.Enabled = false;
            };
        var steps = 0;
        while (steps < 5000 && world.Bodies.Any(b => b.Speed > 0))
        {
            world.Step();
            steps++;
        }
        return steps * (double)Clock.PhysicsStep;
    }

    private static PhysicsWorld Box(float restitution)
    {
        var world = new PhysicsWorld();
        world.Add(new EdgeCollider([new(0, 0), new(32, 0), new(32, 16), new(0, 16)], loop: true) { Restitution = restitution });
        return world;
    }
}
