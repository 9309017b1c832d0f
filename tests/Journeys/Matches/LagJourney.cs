using System.Diagnostics;
using System.Numerics;
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Game;
using Feltrise.Harness;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Hosting;
using Feltrise.Server.Schedule;
using Feltrise.Shell.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// A guest's lag for break in the Lightning cup against the real server on loopback: the rules, the shot through the
/// power bar, the score sent, the backend's decision polled, the winner's keep or pass (or silence), and the match
/// scene loaded with the host first. The rival is its calls alone. Server and device share one test clock, which
/// waits for each reply in flight.
/// </summary>
public sealed class LagJourney : IDisposable
{
    private readonly InProcessApp app;
    private readonly CupPlayer ben;

    private FakeTimeProvider time => app.Time;
    private LocalServer server => app.Server;

    public LagJourney()
    {
        app = new InProcessApp("lag", new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero), () =>
        {
            var scenes = GlobalGameConfig.Instance;
            SceneManager.Register(scenes.VersusTournament.BuildIndex, "VersusTournament", scene => scene.Add(SceneCover.Template()));
            LagScene.Register();
        });
        ben = new CupPlayer(server.Address);
    }

    public void Dispose()
    {
        ben.Dispose();
        app.Dispose();
    }

    public enum Answer { Keep, Pass, None }

    [Theory]
    [InlineData(Answer.Keep)]
    [InlineData(Answer.Pass)]
    [InlineData(Answer.None)]
    public void The_lag_winner_keeps_or_passes_the_break_and_the_match_loads_with_the_host_first(Answer answer)
    {
        var game = MeetBenInTheCup();
        var ana = ((IUser)Session.Instance[Constants.Keywords.User]!).Player!;
        Shell.Scenes.Extensions.LoadLaggingScene().Forget("the lag");
        RunUntil(() => SceneManager.ActiveScene.Name == "Lagging", 2);
        Run(0.5);
        Assert.True(Sees("Lag for the break"));

        // Ben's lag never reached the cushion; Ana's comes back off it.
        Assert.True((bool)Await(Task.Run(() => ben.SendLag(JToken.FromObject(new { id = game.Id, name = game.Name }), 120, -4)))["isSuccess"]!);
        Run(4.2);
        var shooter = ScriptedShooter.InActiveScene(() => Frame()) ?? throw new InvalidOperationException("no lag table");
        Assert.True(shooter.CanShoot, "the power bar takes no shot");
        shooter.Strike(0.45f);
        RunUntil(() => Sees("You won the lag"), 40);
        // The question takes taps once it has faded in.
        Run(0.5);

        if (answer == Answer.Keep)
            Tap("I break");
        else if (answer == Answer.Pass)
            Tap("My rival breaks");
        else
            Run(30.5);
        Run(0.5);
        Assert.False(Sees("You won the lag"), "the question stayed open");
        RunUntil(() => SceneManager.ActiveScene.Name == "VersusTournament", 10);

        var stored = (IOnlineTournamentGame)Session.Instance[Constants.Keywords.Game]!;
        var keeps = answer == Answer.Keep;
        Assert.Equal(keeps, stored.NetworkRoom!.Host);
        Assert.Equal(keeps ? ana.Id : ben.Id, stored.Players![0].Id);
        var bens = Await(Task.Run(() => ben.LagStatus(JToken.FromObject(new { id = game.Id, name = game.Name }))))["data"]!;
        Assert.Equal(("confirmed", !keeps), ((string)bens["state"]!, (bool)bens["isHost"]!));
    }

    /// <summary>Both guests inscribe, the cup opens ten minutes on, and both poll: Ana's device keeps the game, herself first.</summary>
    private IOnlineTournamentGame MeetBenInTheCup()
    {
        Await(Task.Run(ben.SignInAsGuest));
        Await(AuthController.SignInAnonymously());
        Await(SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
        var cup = Await(Task.Run(ben.CupId));
        Await(LobbyController.TournamentInscribe(cup, null, CancellationToken.None)).EnsureSuccess();
        Assert.True((bool)Await(Task.Run(() => ben.Inscribe(cup)))["isSuccess"]!);
        time.Advance(TimeSpan.FromMinutes(10));
        Await(Task.Run(() => server.Services.GetRequiredService<CompetitionSchedule>().Run()));
        Await(Task.Run(() => ben.WantsPlay(cup)));
        var game = Await(LobbyController.TournamentMatchmaking(cup, CancellationToken.None)).EnsureSuccess().DataAs<IOnlineTournamentGame>();
        Assert.NotNull(game.DecissionGame);
        var own = ((IUser)Session.Instance[Constants.Keywords.User]!).Player!.Nickname;
        game.Players!.MoveToFront(player => player.Nickname == own);
        Session.Instance[Constants.Keywords.Game] = game;
        return game;
    }

    private void Tap(string text)
    {
        UiRoot.Layout();
        var label = UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Label>()
            .Last(l => l.ActiveInHierarchy && l.Text == text);
        var point = new Vector2(label.Bounds.MidX, label.Bounds.MidY);
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
        Frame();
    }

    private static bool Sees(string text)
    {
        UiRoot.Layout();
        return UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Label>()
            .Any(label => label.ActiveInHierarchy && label.EffectiveAlpha > 0.05f && label.Text.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>One frame; while a request is out the clock first waits for its answer, as the windowless device does.</summary>
    private void Frame(double seconds = 1 / 60.0)
    {
        var waited = Stopwatch.StartNew();
        while (OutsideWork.Pending > 0 && !FrameLoop.Context.HasWork && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(2);
        time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            Frame();
    }

    /// <summary>Lets test time pass until the condition holds; at most <paramref name="seconds"/> of it.</summary>
    private void RunUntil(Func<bool> condition, double seconds)
    {
        for (var t = 0.0; t < seconds && !condition(); t += 1 / 60.0)
            Frame();
        Assert.True(condition(), "nothing came of it");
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
