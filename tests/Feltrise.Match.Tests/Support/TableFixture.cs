using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Tests.Support;

/// <summary>
/// A whole table scene on a test clock, in a window of the given size: the real table, balls, pockets, cue, guide
/// and controls. Shots are struck on the cue ball as the mode would, and the clock runs until the table is still.
/// </summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture(int width = 1280, int height = 720, bool mirrored = false, bool eightBall = false)
    {
        Loop = new TestLoop();
        UiRoot.Resize(width, height, 1);
        BallBehaviour.Random = new Random(5);
        Match = MatchTable.Create(SceneManager.ActiveScene, mirrored, eightBall);
        Match.Records.Shot.Value = new TestShot();
        Loop.Frame();
        UiRoot.Layout();
    }

    public TestLoop Loop { get; }
    public MatchTable Match { get; }
    public TableBehaviour Table => Match.Table;
    public CueBall Cue => Match.CueBall;
    public IReadOnlyList<BallBehaviour> Balls => Match.Balls;
    public TestShot Shot => (TestShot)Match.Records.Shot.Value!;

    public BallBehaviour Ball(int number) => Balls[number];

    /// <summary>Takes every object ball off the table but those listed, which go where given.</summary>
    public void Only(params (int Number, Vector2 At)[] balls)
    {
        foreach (var ball in Balls)
            if (ball.Number != 0)
                ball.IsPocketed = true;
        foreach (var (number, at) in balls)
        {
            Ball(number).IsPocketed = false;
            Ball(number).Move(new Vector3(at, 0));
        }
    }

    public void PlaceCue(Vector2 at) => Cue.Move(new Vector3(at, 0));

    /// <summary>Puts the cue at the cue ball aimed along <paramref name="direction"/> and lets the guide sweep once.</summary>
    public void Aim(Vector2 direction)
    {
        Match.Cue.Pivot = Cue._Rigidbody2D.Position;
        Match.Cue.LookAlong(direction);
        Match.Guide.Predict();
    }

    /// <summary>Strikes along the cue, as the power bar's release would, at <paramref name="power"/>.</summary>
    public void StrikeAlongCue(float power, Vector2 effect = default)
    {
        Shot.Direction = Match.Cue.Forward;
        Shot.Effect = effect;
        Shot.Power = power;
        Cue.AddForce(Shot);
    }

    /// <summary>Strikes the cue ball as a mode does: the force acts at the next physics step.</summary>
    public void Strike(Vector2 direction, float speed, Vector2 effect = default)
    {
        Shot.Direction = Vector2.Normalize(direction);
        Shot.Effect = effect;
        Shot.Power = speed / Constants.MaxVelocity * Constants.MaxPower;
        Cue.AddForce(Shot);
    }

    /// <summary>Runs physics steps (no frames) until every ball has stopped; false when they still move after the limit.</summary>
    public bool StepUntilRest(double maxSeconds = 30)
    {
        for (var t = 0.0; t < maxSeconds; t += Clock.PhysicsStep)
        {
            Step();
            if (Balls.All(ball => ball.Velocity == 0))
                return true;
        }
        return false;
    }

    /// <summary>Presses, moves through <paramref name="path"/> a frame per point, and releases at its last point.</summary>
    public void Drag(params Vector2[] path)
    {
        UiInput.PointerMove(path[0]);
        UiInput.PointerDown(path[0]);
        Loop.Frame();
        foreach (var point in path.Skip(1))
        {
            UiInput.PointerMove(point);
            Loop.Frame();
        }
        UiInput.PointerUp(path[^1]);
        Loop.Frame();
    }

    /// <summary>A press and a release on the spot, with a frame between.</summary>
    public void Click(Vector2 at) => Drag(at);

    /// <summary>Where a point of the table shows in the window.</summary>
    public Vector2 OnScreen(Vector2 world) => Match.Camera.WorldToScreen(world);

    /// <summary>One physics step of the table, as the frame loop would run it.</summary>
    public void Step() => Table.StepOnce();

    public void Dispose() => Loop.Dispose();
}
