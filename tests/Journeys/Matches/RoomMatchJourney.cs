using System.Diagnostics;
using System.Numerics;
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Journeys.Devices;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Results;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Server.Hosting;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Scenes;
using Microsoft.Extensions.Time.Testing;
using Quillon.Utilities;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// A guest plays a room match against the real server on loopback with a real SQLite file: Play on the room's card,
/// matchmaking with the other player, the match scene, the result, and back in the lobby with the prize in the
/// balance. The other player's device is its calls alone; the match in between is stood in for by the result it
/// raises. The clock stands still while replies cross the loopback and moves only where the journey says.
/// </summary>
public sealed class RoomMatchJourney : IDisposable
{
    private const int CornerClub = 201;
    private const int StartingTokens = 1000;
    private const int Fee = 10;
    private const int Prize = 18;

    private readonly InProcessApp app;
    private readonly RivalDevice ben;

    private FakeTimeProvider time => app.Time;
    private LocalServer server => app.Server;

    public RoomMatchJourney()
    {
        app = new InProcessApp("room-match", new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero), () =>
        {
            HubSections.Install(HubRecords.Main);
            MatchScreens.Install();
            LeagueScreens.Install();
            SceneManager.Register(GlobalGameConfig.Instance.Versus.BuildIndex, "Versus", scene => scene.Add(SceneCover.Template()));
        });
        ben = new RivalDevice(server.Address);
    }

    public void Dispose()
    {
        ben.Dispose();
        app.Dispose();
    }

    [Fact]
    public void A_guest_plays_the_corner_club_and_comes_back_to_the_lobby_with_the_prize_paid_once()
    {
        var benId = Await(ben.SignInAsGuest());
        Await(AuthController.SignInAnonymously());
        Await(SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
        var user = (IUser)Session.Instance[Constants.Keywords.User]!;
        Assert.Equal(StartingTokens, user.TokenBalance);
        Session.Instance[Constants.Keywords.Ads] = null;
        Show(HubRecords.Main.PresentAsync(user));
        Assert.True(Sees(StartingTokens.ToString("0.00")));
        // The hub comes back on the section shown last, which an earlier journey in this process may have changed.
        Tap(LabelReading("Rooms"));

        // Ben is already waiting in the room; Ana taps Play on its card and the two are matched.
        Assert.Equal(11, (int?)Await(Task.Run(() => ben.WantsPlay(CornerClub, 1)))["errorCode"]);
        Tap(PlayButtonOf("Corner Club"));
        Until(() => Session.Instance[Constants.Keywords.Game] is IOnlineGame);
        var game = (IOnlineGame)Session.Instance[Constants.Keywords.Game]!;
        Run(0.3);
        Assert.True(Sees("Finding a rival"));
        Assert.True(Sees("VS"));
        var benGame = Await(Task.Run(() => ben.WantsPlay(CornerClub, 2)));
        Assert.Equal(game.Id, (int?)benGame["data"]?["id"]);
        // Both devices keep the host first.
        var host = game.NetworkRoom!.Host ? user.Player!.Id : benId;
        Assert.Equal(host, game.Players![0].Id);
        Run(2.3);
        Assert.Equal("Versus", SceneManager.ActiveScene.Name);

        // The match: Ana wins, and both devices report it. Ben's report waits on the server for Ana's.
        var benReport = Task.Run(() => ben.SendScore(game.Id, game.Name!, (user.Player!.Id, 1), (benId, 0)));
        var result = new MatchResultModel
        {
            Id = game.Id,
            Name = game.Name,
            GameType = GameType.vs,
            ResultType = ResultType.ok,
            Scores = new Dictionary<int, float> { [user.Player!.Id] = 1, [benId] = 0 },
            Details = ["Ana potted the eight ball"],
        };
        MatchRecords.MatchResult.Invoke(result);
        var screen = (ResultView)MatchRecords.Result.View!;
        Until(() => screen.Verdict is not null);
        Assert.Equal(MatchStateType.winner, screen.Verdict!.State);
        Assert.Equal($"<sprite=1> {Prize:0.00}", screen.Reward);
        Assert.Equal("loser", (string?)Await(benReport)["data"]?["state"]);

        // Fifteen seconds later the lobby is back, where start-up would fetch the data anew.
        Run(16);
        Assert.Equal("Interface", SceneManager.ActiveScene.Name);
        Await(SystemDataController.RefreshGameData(CancellationToken.None));
        Show(HubRecords.Main.PresentAsync(user));
        var paid = StartingTokens - Fee + Prize;
        Assert.Equal(paid, user.TokenBalance);
        Assert.True(Sees(paid.ToString("0.00")));

        // The same result posted again, as after a reply lost on the way: the same verdict, and no second prize.
        var again = Await(LobbyController.RoomSendScore(result, CancellationToken.None)).EnsureSuccess();
        Assert.Equal("winner", (string)again.Data!["state"]!);
        Await(SystemDataController.RefreshGameData(CancellationToken.None));
        Assert.Equal(paid, user.TokenBalance);
    }

    /// <summary>The Play button of the room's card, once the card is there, scrolled into view as a person would.</summary>
    private Button PlayButtonOf(string room)
    {
        RoomView? entry = null;
        Until(() => (entry = UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).SelectMany(e => e.Components.OfType<RoomView>())
            .FirstOrDefault(view => view.Room?.Name == room)) is not null);
        var button = entry!.SceneObject.SelfAndDescendants().OfType<Shell.Widgets.PrimaryButton>().Single();
        for (Element? node = button; node is not null; node = node.ParentElement)
            if (node is ScrollView list)
            {
                list.ScrollTo(button);
                break;
            }
        Run(0.5);
        return button;
    }

    private void Tap(Element target)
    {
        UiRoot.Layout();
        var point = new Vector2(target.Bounds.MidX, target.Bounds.MidY);
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
        Frame();
    }

    private static Label LabelReading(string text)
    {
        UiRoot.Layout();
        return UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Label>()
            .Last(label => label.ActiveInHierarchy && label.EffectiveAlpha > 0.05f && label.Text == text);
    }

    private static bool Sees(string text)
    {
        UiRoot.Layout();
        return UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Label>()
            .Any(label => label.ActiveInHierarchy && label.EffectiveAlpha > 0.05f && label.Text.Contains(text, StringComparison.Ordinal));
    }

    private void Frame(double seconds = 1 / 60.0)
    {
        time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    /// <summary>Lets test time pass, frame by frame.</summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            Frame();
    }

    /// <summary>Runs frames with the clock at rest until the condition holds; ten real seconds at most.</summary>
    private void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frame(0);
            Thread.Yield();
        }
        Assert.True(condition(), "nothing came of it");
    }

    /// <summary>A screen's entry: its fades take a moment of test time.</summary>
    private void Show(Task entry)
    {
        Run(1);
        Await(entry);
    }

    private T Await<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    private void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }
}
