using System.Diagnostics;
using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Bench;

/// <summary>
/// The game's own table: how many seconds of play a wall-clock second simulates over full-power breaks, how far the
/// object ball strays from the aiming guide's line over random cut shots, and what a physics step allocates.
/// </summary>
public static class TableBench
{
    private const int Breaks = 20;
    private const int CutShots = 5000;

    public static void Run()
    {
        Program.Print("physics.realtime_factor", RealtimeFactor());
        Program.Print("physics.cut_error_deg", CutError());
        Program.Print("physics.bytes_per_step", BytesPerStep());
    }

    private static MatchTable NewTable()
    {
        SceneManager.Reset();
        FrameLoop.Install();
        return MatchTable.Create(SceneManager.ActiveScene);
    }

    /// <summary>Simulated seconds per wall second, breaks played from the head string until every ball rests.</summary>
    private static double RealtimeFactor()
    {
        var random = new Random(17);
        // Breaks first for a while, unmeasured, so the figure is of optimised code and not of the first compilation.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < TimeSpan.FromSeconds(2))
            PlayBreak(random);
        var simulated = 0.0;
        var wall = TimeSpan.Zero;
        for (var i = 0; i < Breaks; i++)
        {
            var (seconds, took) = PlayBreak(random);
            simulated += seconds;
            wall += took;
        }
        return simulated / wall.TotalSeconds;
    }

    /// <summary>One break until every ball rests: the seconds it lasted on the table and in the machine.</summary>
    private static (double Simulated, TimeSpan Wall) PlayBreak(Random random)
    {
        var match = NewTable();
        Break(match, random);
        var started = Stopwatch.GetTimestamp();
        var steps = 0;
        do
        {
            match.Table.StepOnce();
            steps++;
        }
        while (steps < 1000 && match.Balls.Any(ball => ball.Velocity > 0));
        return (steps * (double)Clock.PhysicsStep, Stopwatch.GetElapsedTime(started));
    }

    /// <summary>The worst angle, in degrees, between the guide's second line and the struck ball's path.</summary>
    private static double CutError()
    {
        var random = new Random(23);
        var match = NewTable();
        var cue = match.CueBall;
        var target = match.Balls[1];
        foreach (var ball in match.Balls)
            ball.IsPocketed = ball != cue && ball != target;
        var worst = 0.0;
        // The struck ball's velocity the moment the cue ball leaves it, before any cushion can turn it.
        Vector2? struck = null;
        match.Records.CueBallContact.Add((_, hit) => struck ??= hit.T0Value._Rigidbody2D.Velocity);
        for (var shot = 0; shot < CutShots;)
        {
            cue.Stop();
            target.Stop();
            var at = new Vector2((float)(random.NextDouble() * 24 - 12), (float)(random.NextDouble() * 12 - 6));
            var cut = (random.NextDouble() * 2 - 1) * 88 * Math.PI / 180;
            var heading = (float)(random.NextDouble() * 2 * Math.PI);
            var aim = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var across = new Vector2(-aim.Y, aim.X) * (float)(2 * BallBehaviour.Radius * Math.Sin(cut));
            var from = at - aim * (1.2f + (float)random.NextDouble() * 5) + across;
            if (!match.Geometry.OnCloth(from, 0.05f) || !match.Geometry.OnCloth(at, 0.05f))
                continue;
            target.Move(new Vector3(at, 0));
            cue.Move(new Vector3(from, 0));
            match.Cue.Pivot = from;
            match.Cue.LookAlong(aim);
            match.Guide.Predict();
            var line = match.Guide._SecondLineRenderer;
            if (match.Records.ContactPredicted.Value != target || line.Length == 0)
                continue;
            shot++;
            var predicted = line.End - line.Start;
            // A still step first: the contact of the last shot's pair ends, so this shot's impact begins a new one.
            match.Table.StepOnce();
            var power = 10 + random.NextDouble() * 540;
            struck = null;
            cue.AddForce(new BenchShot { Direction = match.Cue.Forward, Power = (float)power });
            for (var step = 0; step < 300 && struck is null; step++)
                match.Table.StepOnce();
            if (struck is { } velocity)
                worst = Math.Max(worst, Degrees(velocity, predicted));
        }
        return worst;
    }

    /// <summary>Bytes allocated per step through breaks, after a first break has warmed everything up.</summary>
    private static double BytesPerStep()
    {
        var random = new Random(29);
        var match = NewTable();
        Break(match, random);
        for (var i = 0; i < 400; i++)
            match.Table.StepOnce();
        var steps = 0;
        var allocated = 0L;
        for (var round = 0; round < 5; round++)
        {
            Rack.Set(match.Balls, Rack.Positions(match.Geometry));
            Break(match, random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 400; i++, steps++)
                match.Table.StepOnce();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated / (double)steps;
    }

    internal static void Break(MatchTable match, Random random)
    {
        var from = new Vector2(match.Geometry.HeadString, (float)(random.NextDouble() * 4 - 2));
        match.CueBall.Move(new Vector3(from, 0));
        var apex = match.Balls[1].Position;
        var aim = Vector2.Normalize(new Vector2(apex.X, apex.Y + (float)(random.NextDouble() - 0.5) * 0.1f) - from);
        match.CueBall._Rigidbody2D.AddForce(aim * Match.Constants.MaxPower);
    }

    private sealed class BenchShot : Match.Models.ShotModel
    {
        public override Vector2 Direction { get; set; }
        public override Vector2 Effect { get; set; }
        public override float Power { get; set; }
    }

    private static double Degrees(Vector2 a, Vector2 b) =>
        Math.Abs(Math.Atan2((double)a.X * b.Y - (double)a.Y * b.X, (double)a.X * b.X + (double)a.Y * b.Y)) * 180 / Math.PI;
}

