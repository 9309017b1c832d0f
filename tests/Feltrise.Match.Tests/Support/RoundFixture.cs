using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Harness;
using Feltrise.Match.Balls;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Match.Models;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests;

/// <summary>
/// A solo round in its real scene on the test clock: a score game with the given rules in the session, a player
/// signed in, a countdown that takes three seconds, and the round's results kept as they are raised. The round is
/// under way when the fixture is made.
/// </summary>
public sealed class RoundFixture : IDisposable
{
    public const int PlayerId = 7;
    private const int SceneIndex = 1;

    public RoundFixture(int lives = 5, float seconds = 45, GameType type = GameType.score, int width = 1280, int height = 720)
    {
        World = new MatchWorld(width, height);
        BallBehaviour.Random = new Random(5);
        Session.Instance[Keywords.Game] = new GameModel
        {
            Id = 41,
            Name = "Corner Club",
            Type = type,
            Rules = new Dictionary<string, JToken?> { ["lives"] = lives, ["time"] = seconds },
            Random = [0],
        };
        Session.Instance[Keywords.User] = new UserModel { Player = new PlayerModel { Id = PlayerId, Nickname = "Marta88" } };
        Countdown.PortraitViewTemplate = Countdown.LandscapeViewTemplate = SecondsCountdown.Template;
        MatchEnd.Add((_, e) => Results.Add(e.T0Value));
        SceneManager.Register(SceneIndex, "Score", scene => Round = TimeAttackScene.Build(scene, Countdown, MatchEnd, Pages.Add));
        SceneManager.LoadScene(SceneIndex);
        Loop.Run(3.1);
        Shooter = ScriptedShooter.For(Round.Table, Frame);
    }

    public MatchWorld World { get; }
    public Feltrise.Engine.Tests.TestLoop Loop => World.Loop;
    public IntViewController Countdown { get; } = new() { Name = "Countdown" };
    public MatchResultEvent MatchEnd { get; } = new();
    public List<IMatchResult> Results { get; } = [];
    public List<string> Pages { get; } = [];
    public TimeAttackRound Round { get; private set; } = null!;
    public ScriptedShooter Shooter { get; }

    public TimeAttackGB Mode => Round.Mode;
    public IReadOnlyList<BallBehaviour> Balls => Round.Table.Balls;
    public bool IsOver => Mode._State == GameState.Finished;

    /// <summary>Aims along <paramref name="direction"/> and strikes through the controls; the shot is on its way after.</summary>
    public void Shoot(Vector2 direction, float fill = 0.3f)
    {
        Assert.True(Shooter.CanShoot, "the controls take no shot");
        Assert.True(Shooter.AimAlong(Vector2.Normalize(direction)), "the cue would not turn to the line");
        Shooter.Strike(fill);
        Loop.Run(0.15);
        Assert.True(Mode.IsPerformingPlay, "the stroke did not become a shot");
    }

    /// <summary>A soft shot into the empty end of the table, behind the head string: it pockets nothing.</summary>
    public void ShootAtNothing() => Shoot(new Vector2(-1, 0.05f), 0.2f);

    /// <summary>Drops balls into the pockets while the shot rolls, one a physics step, as if the shot had sent them.</summary>
    public void Sink(params int[] numbers)
    {
        var pockets = Round.Table.Pockets;
        for (var i = 0; i < numbers.Length; i++)
        {
            var pocket = pockets[i % pockets.Count];
            Balls[numbers[i]].Move(new Vector3(pocket.Position, 0));
            Loop.Run(0.05);
        }
    }

    /// <summary>Runs until the shot is judged and the next turn is ready, or the round is over.</summary>
    public void Settle(double maxSeconds = 40)
    {
        for (var t = 0.0; t < maxSeconds && !IsOver && !Shooter.CanShoot; t += 1 / 60.0)
            Loop.Frame();
        Assert.True(IsOver || Shooter.CanShoot, "the shot never settled");
    }

    /// <summary>One frame as the window runs it: the loop, then the layout.</summary>
    public void Frame()
    {
        Loop.Frame();
        UiRoot.Layout();
    }

    public void Dispose()
    {
        foreach (var record in MatchViews.All)
            record.Reset();
        World.Dispose();
    }
}
