/*
 * Sets up an 8-ball table on the host's turn at three window sizes, saves a picture of a called
 * shot and one of a foul, and checks the layout, texts and guide behind them. Hud makes the rules
 * and the head-up display; the test then places the balls, gives one snapshot to both rules and
 * racks, raises the game's init and the start of play, and makes the call. The second half
 * confirms that call and turns the cue to a rival's ball.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tests.RuleSets;
using Feltrise.Match.Tests.Support;
using Feltrise.Match.Views;
using Feltrise.Shell;
using Pictures = Feltrise.Shell.Tests.Pictures;

namespace Feltrise.Match.Tests.Look;

/// <summary>
/// An 8-ball table as the host sees it on turn, wide and tall: the two cards with their racks and turn bars, the call
/// of the shot with its markers, and the guide, white on a legal first ball and red on the rival's.
/// </summary>
public sealed class EightBallPictures
{
    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(960, 540, "small")]
    [InlineData(540, 960, "portrait")]
    public void The_table_shows_whose_turn_which_group_and_the_call(int width, int height, string shape)
    {
        ShippedTexts.Use();
        ThemeSheets.EnsureInstalled();
        using var table = new TableFixture(width, height, eightBall: true);
        var (hud, rules) = Hud(table);
        var controls = table.Match.Controls;
        table.Only((3, new Vector2(4, -3)), (5, new Vector2(-2, 5)), (6, new Vector2(9, 4)), (8, new Vector2(6, 1)),
            (10, new Vector2(10, -5)), (11, new Vector2(1, 2.2f)), (14, new Vector2(-6, -5)));
        table.PlaceCue(new Vector2(-8, -1));
        // The pocketed flags are taken after Only has cleared the table, so the balls it left out
        // show as down in the racks.
        var snapshot = new EightBallSnapshot(rules.PreviousSnapshot) { BallsPocketed = table.Table.GetStates(), IsOpenTable = false };
        (snapshot.HostGroup, snapshot.ClientGroup) = (EightBallGroup.solid, EightBallGroup.stripped);
        rules.PreviousSnapshot = snapshot;
        hud.Racks.UpdateData(snapshot);
        GameBehaviour.RaiseGameInit(rules.Preferences!);
        controls.Direction.Enable(table.Cue);
        controls.Power.ResetFill();
        GameBehaviour.RaiseBeginPlay();
        var call = controls.CallShot!;
        // Power is not enabled directly here; its Enable is handed to the call as a callback.
        call.Enable(controls.Power.Enable);
        call.SelectBall(table.Ball(3));
        // Picks the pocket nearest to (16, -8), so the test needs no pocket name or index.
        call.SelectPocket(table.Match.Pockets.MinBy(p => Vector2.Distance(p.Position, new Vector2(16, -8)))!);
        // Target minus cue ball gives the direction: (4, -3) - (-8, -1) = (12, -2), straight at
        // ball 3.
        table.Match.Cue.LookAlong(new Vector2(4, -3) - new Vector2(-8, -1));
        // Twelve seconds of the turn pass, which brings the host's bar down to the range checked
        // below.
        table.Loop.Run(12);
        table.Aim(table.Match.Cue.Forward);

        Pictures.Save($"eightball-call.{shape}");

        var guide = Assert.IsType<Feltrise.Match.Predicts.PredictEightball>(table.Match.Guide);
        Assert.True(guide._ValidShot);
        Assert.True(hud.HostCard.IsActive && !hud.ClientCard.IsActive);
        Assert.InRange(hud.HostCard.Bar.FillAmount, 0.7f, 0.76f);
        Assert.Empty(Pictures.Misfits());
        Assert.Contains("Solids", Pictures.VisibleTexts());
        Assert.Contains("Stripes", Pictures.VisibleTexts());
        Assert.Contains("Call your shot: tap a ball, then a pocket", Pictures.VisibleTexts());
        Assert.True(hud.ClientCard.Bounds.Bottom <= EightBallHud.Band, $"the client's card reaches {hud.ClientCard.Bounds.Bottom}");
        Assert.True(controls.View.Bounds.Contains(call.Bar.Bounds) && controls.View.Bounds.Contains(call.Hint.Bounds), $"the call at {call.Bar.Bounds} and {call.Hint.Bounds} leaves the table");
        // The slots run from ball 1 to 7, with -1 where a ball is down. Balls 3, 5 and 6 keep
        // their own places instead of closing up.
        Assert.Equal([-1, -1, 3, -1, 5, 6, -1], hud.HostCard.Balls.Children.OfType<BallIcon>().Select(icon => icon.Ball));

        call._ButtonConfirm.Click();
        // Ball 11 is a stripe and the host has solids, so the guide must turn invalid.
        table.Match.Cue.LookAlong(new Vector2(1, 2.2f) - new Vector2(-8, -1));
        table.Aim(table.Match.Cue.Forward);
        // No shot is struck: the rules are asked directly about a first contact with ball 11, and
        // the foul they return supplies the message.
        var foul = rules.EvalCueBallContact(table.Ball(11), isFirstContact: true)!;
        MatchViews.Messages.ShowMessage(foul.LocalLocalization);
        table.Loop.Run(1.2);
        Pictures.Save($"eightball-foul.{shape}");
        Assert.False(guide._ValidShot);
        Assert.True(controls.Power.Interactable);
        Assert.Contains("Foul: you hit the wrong ball first", Pictures.VisibleTexts());
        Assert.Empty(Pictures.Misfits());
        // The message view is reached through a static member, so it is reset to keep this foul
        // out of later tests.
        MatchViews.Messages.Reset();
    }

    private static (EightBallHud Hud, EightBallRuleSet Rules) Hud(TableFixture table)
    {
        var rules = EightBallTable.Rules(table, host: true, wpa: true);
        // With the break flag cleared, the table is judged as in the middle of a game.
        rules.PreviousSnapshot.IsBreakShot = false;
        var hud = EightBallHud.Create(() => { }, () => { }, () => { });
        SceneManager.ActiveScene.Add(hud);
        // Keeps the table's controls below the band taken up by the cards, matching the check on
        // the client's card above.
        table.Match.Controls.TopInset = EightBallHud.Band;
        hud.Host.Init(new PlayerModel { Id = 1, Nickname = "Marta88", Country = new CountryModel { Id = 5 } });
        hud.Client.Init(new PlayerModel { Id = 2, Nickname = "LucienB", Country = new CountryModel { Id = 7 } });
        return (hud, rules);
    }
}
