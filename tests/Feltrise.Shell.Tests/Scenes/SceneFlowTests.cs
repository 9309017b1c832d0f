/*
 * Checks that the loaders pick the right scene and that a scene change goes through its steps in
 * order: cover the window, dismiss the screens, load, uncover. The constructor gives the
 * configured scene references build indices, registers a scene under each and loads the interface
 * scene. Registered scenes bring a cover of their own, so the tests can also see that the first
 * cover outlives a change. Loads take loop time, so the active scene is read only after the
 * returned task has been awaited.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Scenes;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Shell.Tests.Scenes;

public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Position links this list to the references array in the constructor, so a scene added or
    /// moved here has to be added or moved there too.
    /// </summary>
    private static readonly string[] Names = ["UI", "Score", "ScoreMultiplayer", "GoldBag", "ScoreTournament", "Versus", "VersusTournament", "Lagging", "UIStream", "Spectator"];

    private readonly ShellWorld world = new();

    public SceneFlowTests()
    {
        var config = GlobalGameConfig.Instance;
        var references = new[] { config.UI, config.Score, config.ScoreMultiplayer, config.GoldBag, config.ScoreTournament, config.Versus, config.VersusTournament, config.Lagging, config.UIStream, config.Spectator };
        // Build indices that differ from the list's order, so a wrong reference shows.
        for (var i = 0; i < Names.Length; i++)
        {
            // The index is 10 plus the position, so the interface scene gets 10 and Versus gets
            // 15. The same number goes into the reference and the registration, or the loader
            // would not find the scene.
            references[i].BuildIndex = 10 + i;
            SceneManager.Register(10 + i, Names[i], scene => scene.Add(SceneCover.Template()));
        }
        // The interface scene is loaded directly, without the cover's transition, and the frame
        // after it lets the load take effect before a test begins.
        SceneManager.LoadScene(10);
        world.Loop.Frame();
    }

    public void Dispose() => world.Dispose();

    private string Loaded(Func<Task> load)
    {
        world.Loop.Await(load());
        return SceneManager.ActiveScene.Name;
    }

    [Fact]
    public void Each_loader_loads_its_scene_and_unknown_kinds_go_back_to_the_interface()
    {
        Assert.Equal("Versus", Loaded(() => Extensions.LoadGameScene(GameType.vs)));
        Assert.Equal("Score", Loaded(() => Extensions.LoadGameScene(GameType.score)));
        Assert.Equal("ScoreMultiplayer", Loaded(() => Extensions.LoadGameScene(GameType.score_multiplayer)));
        Assert.Equal("GoldBag", Loaded(() => Extensions.LoadGameScene(GameType.bag)));
        // The tournament kind is a defined game type without a scene of its own, so it falls back
        // like the undefined value 42. Tournament scenes are chosen by the other overload, from
        // the tournament type.
        Assert.Equal("UI", Loaded(() => Extensions.LoadGameScene(GameType.tournament)));
        Assert.Equal("UI", Loaded(() => Extensions.LoadGameScene((GameType)42)));
        Assert.Equal("VersusTournament", Loaded(() => Extensions.LoadGameScene(TournamentType.vs)));
        Assert.Equal("ScoreTournament", Loaded(() => Extensions.LoadGameScene(TournamentType.score)));
        Assert.Equal("UI", Loaded(() => Extensions.LoadGameScene((TournamentType)7)));
        Assert.Equal("Lagging", Loaded(Extensions.LoadLaggingScene));
        Assert.Equal("Spectator", Loaded(Extensions.LoadSpectatorScene));
        Assert.Equal("UIStream", Loaded(Extensions.LoadUIStreamScene));
        Assert.Equal("UI", Loaded(Extensions.LoadUIScene));
    }

    [Fact]
    public void A_change_covers_the_window_then_dismisses_the_screens_then_loads_and_the_first_cover_stays()
    {
        var cover = SceneLoadEffect.Instance!;
        var group = cover.SceneObject.GetComponent<CanvasGroup>()!;
        var screen = Probes.Screen("hub");
        world.Loop.Await(screen.PresentAsync());

        (float Alpha, bool Blocks, bool ScreenShown)? atLoad = null;
        // The state is taken inside the load event, the one moment at which the order can be seen.
        // The null-coalescing assignment keeps the first load's values should the event come
        // again.
        SceneManager.SceneLoaded += _ => atLoad ??= (group.Alpha, group.BlocksInput, screen.IsPresented);

        var loading = Extensions.LoadGameScene(GameType.vs);
        // After 0.2 seconds the cover is still coming up: the old scene and its screen are in
        // place and input is not yet blocked.
        world.Loop.Run(0.2);
        Assert.True(screen.IsPresented);
        Assert.Equal("UI", SceneManager.ActiveScene.Name);
        Assert.False(group.BlocksInput);
        world.Loop.Await(loading);
        // By the time of the load the cover is fully opaque and blocks input, and the screen is
        // already gone, so the player sees neither the dismissal nor the swap.
        Assert.Equal((1f, true, false), atLoad);

        Assert.False(screen.IsPresented);
        Assert.Equal("Versus", SceneManager.ActiveScene.Name);
        Assert.Same(cover, SceneLoadEffect.Instance);
        // This leaves time for the cover to fade out. The loaded scene brought a second cover, so
        // a single root of that name shows that the newcomer was removed.
        world.Loop.Run(0.3);
        Assert.Single(UiRoot.Roots(), root => root.Name == "SceneCover");
        Assert.Equal((0f, false), (group.Alpha, group.BlocksInput));
    }
}
