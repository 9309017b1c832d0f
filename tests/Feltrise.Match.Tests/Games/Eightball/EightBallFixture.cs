using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Harness;
using Feltrise.Match.Balls;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Models;
using Feltrise.Shell.Controllers;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>
/// One device's 8-ball scene on the test clock, in a room kept in memory: a versus game of two players in the
/// session, this device signed in as the host or the client, a countdown that takes three seconds, and the results
/// kept as they are raised. The match is waiting for "StartGame" when the fixture is made.
/// </summary>
public sealed class EightBallFixture : IDisposable
{
    public const int HostId = 7, ClientId = 8;
    private const int SceneIndex = 5;

    public EightBallFixture(bool isHost = true, GameType type = GameType.vs, bool calledShots = false, float seconds = 30)
    {
        World = new MatchWorld();
        BallBehaviour.Random = new Random(5);
        Room = new RecordingRoom(isHost);
        IPlayer host = new PlayerModel { Id = HostId, Nickname = "Marta88" }, client = new PlayerModel { Id = ClientId, Nickname = "Ben" };
        var rules = new Dictionary<string, JToken?> { ["WPA"] = calledShots, ["time"] = seconds };
        Session.Instance[Keywords.Game] = type == GameType.tournament
            ? new OnlineTournamentGameModel { Id = 51, Name = "Cup", Type = type, Rules = rules, Random = [0], Players = [host, client], TournamentType = TournamentType.vs }
            : new OnlineGameModel { Id = 41, Name = "Corner Club", Type = type, Rules = rules, Random = [0], Players = [host, client] };
        Session.Instance[Keywords.User] = new UserModel { Player = isHost ? host : client };
        Countdown.PortraitViewTemplate = Countdown.LandscapeViewTemplate = SecondsCountdown.Template;
        MatchEnd.Add((_, e) => Results.Add(e.T0Value));
        SceneManager.Register(SceneIndex, "Versus", scene =>
            Match = EightBallScene.Build(scene, Countdown, MatchEnd, _ => { }, () => Task.CompletedTask, _ => Room));
        SceneManager.LoadScene(SceneIndex);
        Loop.Run(0.1);
        Shooter = ScriptedShooter.For(Match.Table, Frame);
    }

    public MatchWorld World { get; }
    public Feltrise.Engine.Tests.TestLoop Loop => World.Loop;
    public RecordingRoom Room { get; }
    public IntViewController Countdown { get; } = new() { Name = "Countdown" };
    public MatchResultEvent MatchEnd { get; } = new();
    public List<IMatchResult> Results { get; } = [];
    public EightBallMatch Match { get; private set; } = null!;
    public ScriptedShooter Shooter { get; }

    public EightBallGB Mode => Match.Mode;
    public IReadOnlyList<BallBehaviour> Balls => Match.Table.Balls;

    /// <summary>"StartGame" arrives and the countdown runs out.</summary>
    public void Start()
    {
        Mode.StartGame();
        Loop.Run(3.1);
    }

    /// <summary>A snapshot of the rival's making, as its event 4 would carry it.</summary>
    public EightBallSnapshot RivalSnapshot(bool isFault = false, bool isGameOver = false, bool isBreakShot = false) => new()
    {
        Owner = Room.RivalActor,
        IsFault = isFault,
        IsGameOver = isGameOver,
        IsBreakShot = isBreakShot,
        IsOpenTable = true,
        BallsPositions = Match.Table.Table.GetPositions(),
        BallsPocketed = Match.Table.Table.GetStates(),
    };

    public void Frame()
    {
        Loop.Frame();
        UiRoot.Layout();
    }

    public void Dispose()
    {
        foreach (var record in EightBallViews.All)
            record.Reset();
        World.Dispose();
    }
}
