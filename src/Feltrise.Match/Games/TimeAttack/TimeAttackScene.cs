using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Match.Controls;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// Builds the scene of a solo round. The score, multiplayer score, gold-bag and score-tournament scenes are this
/// same scene: they differ only in the game record the launcher stored, which decides the result's kind. The
/// scene follows the window's shape: the table stands upright and the display takes a taller band when portrait.
/// </summary>
public static class TimeAttackScene
{
    /// <param name="countdown">The start countdown, awaited before play.</param>
    /// <param name="matchEnd">Raised once with the round's result.</param>
    /// <param name="openPage">Shows a page of the maker's site in the app's web page screen.</param>
    public static TimeAttackRound Build(Scene scene, IntViewController countdown, MatchResultEvent matchEnd, Action<string> openPage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var table = MatchTable.Create(scene);
        var records = table.Records;
        var timeout = new StandardEvent { Name = "OnTimeoutEvent" };
        var sidebar = new SidebarFixer(openPage);
        TimeAttackGB? mode = null;
        var hud = TimeAttackHud.Create(sidebar.OpenFAQs, sidebar.OpenEula, () => MatchViews.Leave.Present(() => mode?.Leave(), () => { }));
        hud.Timer._OnTimeoutEvent.Add(timeout.Invoke);
        mode = new TimeAttackGB
        {
            _CueBall = table.CueBall,
            _Table = table.Table,
            _TimerDisplay = hud.Timer,
            _LivesDisplay = hud.Lives,
            _ScoreDisplay = hud.Score,
            _PlayerDisplay = hud.Player,
            _PowerControl = table.Controls.Power,
            _DirectionControl = table.Controls.Direction,
            _BallPlacementControl = table.Controls.Placement,
            _OnPerformPlayEvent = records.PerformPlay,
            _OnBallPocketedEvent = records.BallPocketed,
            _OnTimeoutEvent = timeout,
            _MessagesView = MatchViews.Messages,
            _RuleSet = new TimeAttackRuleSet(RackSnapshot(table)) { Table = table.Table },
            _Play = records.Shot,
            countdownView = countdown,
            onMatchEnd = matchEnd,
        };
        scene.Add(hud);
        scene.Add(new SceneObject("TimeAttack")
        {
            mode,
            sidebar,
            new MatchRecordsReset(MatchViews.All),
            new HudBand(table.Controls, () => TimeAttackHud.Band),
        });
        return new TimeAttackRound(mode, table, hud, timeout);
    }

    /// <summary>The table before the break: the rack, nothing pocketed, and the opening shot a break.</summary>
    private static TimeAttackSnapshot RackSnapshot(MatchTable table)
    {
        var positions = Rack.Positions(table.Geometry);
        return new TimeAttackSnapshot { BallsPositions = positions, BallsPocketed = new bool[positions.Length], IsBreakShot = true };
    }
}
