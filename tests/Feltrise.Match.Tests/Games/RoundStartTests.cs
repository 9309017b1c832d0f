/*
 * Builds the time-attack scene and checks how a round begins: idle without a game, running once
 * the countdown is over, and with the rack moved by the game's drawn number. The scene is built in
 * a callback given to SceneManager.Register, so the session entries are set before LoadScene.
 * Expected ball positions come from Rack.Positions on the table's own geometry.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;
using Feltrise.Shell.Controllers;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests.Games;

public sealed class RoundStartTests
{
    [Fact]
    public void Without_a_game_or_a_player_the_scene_stays_idle_and_counts_nothing_down()
    {
        using var world = new MatchWorld();
        var countdown = new IntViewController { Name = "Countdown" };
        TimeAttackRound? round = null;
        // The user alone is put in the session, with no game beside it.
        Session.Instance[Keywords.User] = new UserModel { Player = new PlayerModel { Id = 7 } };
        SceneManager.Register(1, "Score", scene => round = TimeAttackScene.Build(scene, countdown, new MatchResultEvent(), _ => { }));
        SceneManager.LoadScene(1);
        world.Loop.Run(5);

        Assert.Equal(GameState.Unknow, round!.Mode._State);
        Assert.False(countdown.IsPresented);
        Assert.False(round.Table.Cue.IsShown);
    }

    [Fact]
    public void The_round_starts_after_the_countdown_with_the_player_shown_and_the_clock_running()
    {
        using var round = new RoundFixture();
        var rack = Rack.Positions(round.Round.Table.Geometry);

        Assert.Equal(GameState.Running, round.Mode._State);
        Assert.Equal("Marta88", round.Round.Hud.Card.Nickname.Text);
        // These 45 seconds and the five lives below match what TimeAttackPreferences gives when a
        // game has null rules.
        Assert.Equal("00:45", round.Round.Hud.Clock.Value.Text);
        Assert.Equal(5, round.Mode._LivesDisplay.LivesRemaining);
        Assert.True(round.Shooter.CanShoot);
        // The fixture's game draws 0: the rack stands where it was racked.
        Assert.Equal(rack[1..], round.Balls.Skip(1).Select(b => b.Position));
        Assert.Equal(rack[0], round.Balls[0].Position);
    }

    [Fact]
    public void A_drawn_number_moves_every_object_ball_a_quarter_of_it_along_the_table()
    {
        using var world = new MatchWorld();
        // Rules is empty rather than null, because TimeAttackPreferences ignores the drawn numbers
        // when the rules are null.
        Session.Instance[Keywords.Game] = new GameModel { Rules = new Dictionary<string, JToken?>(), Random = [2] };
        Session.Instance[Keywords.User] = new UserModel { Player = new PlayerModel { Id = 7 } };
        TimeAttackRound? round = null;
        SceneManager.Register(1, "Score", scene => round = TimeAttackScene.Build(scene, new IntViewController(), new MatchResultEvent(), _ => { }));
        SceneManager.LoadScene(1);
        world.Loop.Frame();

        var rack = Rack.Positions(round!.Table.Geometry);
        Assert.Equal(rack[0], round.Table.Balls[0].Position);
        // The drawn 2 gives 2 / 4 = 0.5 along X. Index 0, the cue ball, is checked above to stay
        // put.
        Assert.All(Enumerable.Range(1, 15), i => Assert.Equal(rack[i].X + 0.5f, round.Table.Balls[i].Position.X, 4));
    }
}
