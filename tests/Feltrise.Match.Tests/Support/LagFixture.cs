using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Harness;
using Feltrise.Match.Games.Lag;
using Feltrise.Match.Views;
using Feltrise.Services;
using Quillon.Http;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests;

/// <summary>
/// The lag scene on the test clock against a backend of this test's own: Marta (first, as the launcher stores her)
/// against Rafa in a versus tournament encounter. The scene is loaded and its rules are up when the fixture is made;
/// the replies the backend gives are queued by the test, and any call it did not plan for is accepted.
/// </summary>
public sealed class LagFixture : IDisposable
{
    public const int MartaId = 7, RafaId = 8;
    private const int LagIndex = 1, MatchIndex = 2, InterfaceIndex = 3;

    private readonly (SceneReference Ui, SceneReference Versus) kept;
    private readonly RecordedMessages messages = new();

    public LagFixture(float? lagSeconds = 20)
    {
        World = new MatchWorld();
        var api = GlobalApiConfig.Default;
        api.Host = Backend.Host;
        api.Protocol = Quillon.Http.Protocol.http;
        api.Timeout = 0;
        HostedServices.Auth = new FakeAuthService { CurrentUser = new FakeUser("id-token") };
        var scenes = GlobalGameConfig.Instance;
        kept = (scenes.UI, scenes.VersusTournament);
        scenes.UI = new SceneReference { BuildIndex = InterfaceIndex };
        scenes.VersusTournament = new SceneReference { BuildIndex = MatchIndex };

        Game = new OnlineTournamentGameModel
        {
            Id = 61,
            Name = "Quarter final",
            Type = GameType.tournament,
            TournamentType = TournamentType.vs,
            Players = [new PlayerModel { Id = MartaId, Nickname = "Marta88" }, new PlayerModel { Id = RafaId, Nickname = "Rafa", Avatar = "http://127.0.0.1:9/rafa.png" }],
            NetworkRoom = new NetworkRoomModel { RoomName = "match-61" },
            DecissionGame = lagSeconds is { } seconds ? new DecissionGameModel { Timeout = seconds } : null,
        };
        Session.Instance[Keywords.Game] = Game;
        Session.Instance[Keywords.User] = new UserModel { Player = new PlayerModel { Id = MartaId, Nickname = "Marta88" } };
        SceneManager.Register(LagIndex, "Lagging", scene =>
        {
            Round = LaggingScene.Build(scene);
            Round.Mode._MessageView = messages;
        });
        SceneManager.Register(MatchIndex, "VersusTournament", _ => { });
        SceneManager.Register(InterfaceIndex, "Interface", _ => { });
        SceneManager.LoadScene(LagIndex);
        Frame();
        Shooter = ScriptedShooter.For(Round.Table, Frame);
    }

    public MatchWorld World { get; }
    public Engine.Tests.TestLoop Loop => World.Loop;
    public RecordingBackend Backend { get; } = new();
    public OnlineTournamentGameModel Game { get; }
    public LagRound Round { get; private set; } = null!;
    public ScriptedShooter Shooter { get; }
    public LaggingGB Mode => Round.Mode;

    /// <summary>The in-game messages the trial gave, in order.</summary>
    public IReadOnlyList<string> Shown => messages.Texts;
    public string ActiveScene => SceneManager.ActiveScene.Name;

    /// <summary>Past the rules, to the moment the power bar takes the shot.</summary>
    public void PassRules()
    {
        // The rules fade in, stay their time, and go.
        Loop.Run(LaggingGB.RulesTime.TotalSeconds + 0.3);
        Assert.True(Shooter.CanShoot, "the power bar takes no shot");
    }

    /// <summary>Strikes with the power bar and plays frames until the ball rests and the score has gone out.</summary>
    public void Shoot(float fill)
    {
        Shooter.Strike(fill);
        Settle();
    }

    /// <summary>Plays frames until the shot on its way has rested and the score has gone out.</summary>
    public void Settle()
    {
        for (var t = 0.0; t < 30 && !Mode.IsTrialOver; t += 1 / 60.0)
            Frame();
        Assert.True(Mode.IsTrialOver, "the shot never came to rest");
    }

    /// <summary>The decision as the backend tells it to Marta; positions are each player's ball x, Marta's first.</summary>
    public static string Decision(string state, bool winner = false, bool isHost = false, float martaX = -14, float rafaX = -12) =>
        $$$"""{"isSuccess":true,"data":{"state":"{{{state}}}","winner":{{{Flag(winner)}}},"isHost":{{{Flag(isHost)}}},"time":20,"players":[{"score":1500,"additional_data":{"position":{{{Number(martaX)}}}}},{"score":1400,"additional_data":{"position":{{{Number(rafaX)}}}}}]}}""";

    /// <summary>Frames without moving the clock until the condition holds: replies cross the loopback in real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Loop.Frame(0);
            UiRoot.Layout();
            Thread.Yield();
        }
        Assert.True(condition(), what);
    }

    /// <summary>
    /// Moves the clock a frame at a time until the condition holds, giving replies on the loopback the real time they
    /// need between frames; the clock may move at most <paramref name="maxSeconds"/>.
    /// </summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string what)
    {
        for (var t = 0.0; t < maxSeconds && !condition(); t += 1 / 60.0)
        {
            Frame();
            Thread.Sleep(1);
        }
        Assert.True(condition(), what);
    }

    /// <summary>Waits for the <paramref name="count"/>th call to arrive and answers the posted fields by name.</summary>
    public Dictionary<string, string> Call(int count, string path)
    {
        Until(() => Backend.Requests.Count >= count, $"call {count} ({path}) never came");
        var call = Backend.Requests[count - 1];
        Assert.EndsWith(path, call.Path);
        return call.FieldList.ToDictionary(f => f.Name, f => f.Value);
    }

    public void Frame()
    {
        Loop.Frame();
        UiRoot.Layout();
    }

    public void Dispose()
    {
        foreach (var record in MatchViews.All.Concat(LagViews.All))
            record.Reset();
        SceneManager.Reset();
        var scenes = GlobalGameConfig.Instance;
        (scenes.UI, scenes.VersusTournament) = kept;
        World.Dispose();
        Backend.Dispose();
    }

    private static string Flag(bool value) => value ? "true" : "false";

    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
