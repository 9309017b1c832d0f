using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// Builds the lag scene: the table with the cue ball alone behind the head string, the power bar as the only
/// control, the display above the table and the trial's mode. The rival's ball waits on the other half of the
/// head's end, out of the way of the player's line.
/// </summary>
public static class LaggingScene
{
    public static LagRound Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var table = MatchTable.Create(scene);
        var geometry = table.Geometry;
        var records = table.Records;
        var lane = geometry.HalfWidth / 3;
        foreach (var ball in table.Balls.Skip(1))
        {
            ball.IsPocketed = true;
            ball.Look.Sink = 1;
        }
        table.CueBall.Move(new Vector3(geometry.HeadString, -lane, 0));
        table.Controls.ShowPowerOnly();

        var timeout = new StandardEvent { Name = "OnTimeoutEvent" };
        var hud = LagHud.Create();
        hud.Timer._OnTimeoutEvent.Add(timeout.Invoke);
        var rival = new RivalBall(new Vector3(geometry.HeadString, lane, 0), table.Controls.View);
        var mode = new LaggingGB
        {
            _CueBall = table.CueBall,
            _Table = table.Table,
            _HeadRail = -geometry.HalfLength,
            _FootRail = geometry.HalfLength,
            _RivalBall = rival,
            _TimerDisplay = hud.Timer,
            _ScoreDisplay = hud.Score,
            _PlayerDisplay = hud.Player,
            _PowerControl = table.Controls.Power,
            _OnPerformPlayEvent = records.PerformPlay,
            _OnRailContactEvent = records.RailContact,
            _OnTimeoutEvent = timeout,
            _MessageView = MatchViews.Messages,
            _TurnDecisionView = LagViews.Decision,
            _LaggingRulesView = LagViews.Rules,
            _Shot = records.Shot,
            messageView = ShellRecords.Message,
            netErrorView = ShellRecords.NetError,
        };
        scene.Add(rival);
        scene.Add(hud);
        scene.Add(new SceneObject("Lagging")
        {
            mode,
            new LagCue(table.Cue, table.CueBall, table.Guide),
            new MatchRecordsReset([.. MatchViews.All, .. LagViews.All]),
            new HudBand(table.Controls, () => LagHud.Band),
        });
        return new LagRound(mode, table, hud, timeout);
    }
}
