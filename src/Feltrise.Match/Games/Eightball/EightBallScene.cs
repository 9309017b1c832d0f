using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Match.Controls;
using Feltrise.Match.Displays;
using Feltrise.Match.Events;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Predicts;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;
using Feltrise.Shell.Controllers;

namespace Feltrise.Match.Games.Eightball;

/// <summary>What a built 8-ball scene is made of, for whoever drives it.</summary>
public sealed record EightBallMatch(EightBallGB Mode, MatchTable Table, EightBallHud Hud, IEightBallRoom Room);

/// <summary>
/// Builds the scene of an 8-ball match: the versus and versus-tournament scenes are this one, and differ only in the
/// game record that the launcher stored. The table is mirrored, since the rival's device follows it; the room comes
/// from <c>joinRoom</c>: <see cref="ServiceRoom"/> in the game, with the room connection beside the mode.
/// </summary>
public static class EightBallScene
{
    /// <param name="countdown">The start countdown, awaited before the break.</param>
    /// <param name="matchEnd">Raised once with this device's result.</param>
    /// <param name="openPage">Shows a page of the maker's site in the app's web page screen.</param>
    /// <param name="loadInterface">Goes back to the lobby.</param>
    /// <param name="joinRoom">The room of the match in the session, bound to what the scene streams.</param>
    public static EightBallMatch Build(Scene scene, IntViewController countdown, MatchResultEvent matchEnd, Action<string> openPage,
        Func<Task> loadInterface, Func<MatchTable, IEightBallRoom> joinRoom)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(joinRoom);
        var table = MatchTable.Create(scene, mirrored: true, eightBall: true);
        var records = table.Records;
        var turnTimeout = new StandardEvent { Name = "OnTurnTimeoutEvent" };
        var sidebar = new SidebarFixer(openPage);
        IEightBallRoom? room = null;
        var hud = EightBallHud.Create(sidebar.OpenFAQs, sidebar.OpenEula, () => EightBallViews.Leave.Present(() => room?.Leave(), () => { }));
        hud.TurnTimer._OnTurnTimeoutEvent = turnTimeout;
        room = joinRoom(table);
        hud.TurnTimer.IsMasterClient = () => room.IsMasterClient;
        // A snapshot names the device that made it.
        EightBallSnapshot.LocalActorNumber = () => room.LocalActor;
        // Only the player on turn judges the aim; a safety is told to the others alone.
        if (table.Guide is PredictEightball guide)
            guide.OwnsRoomObject = () => room.IsMine;
        if (table.Controls.CallShot is { } call)
            call.SendToOthers = message => room.SendMessage(message.ToHashtable());
        var mode = new EightBallGB
        {
            _RoomObject = room,
            _CueBall = table.CueBall,
            _Table = (RemoteTable)table.Table,
            _HostDisplay = hud.Host,
            _ClientDisplay = hud.Client,
            _RackDisplay = hud.Racks,
            _PowerControl = table.Controls.Power,
            _DirectionControl = table.Controls.Direction,
            _BallPlacementControl = table.Controls.Placement,
            _EnableCallShot = table.Controls.CallShot is { } callShot ? callShot.Enable : complete => complete(),
            _OnPerformPlayEvent = records.PerformPlay,
            _OnTurnTimeoutEvent = turnTimeout,
            _OnBallPocketedEvent = records.BallPocketed,
            _OnCueBallContactEvent = records.CueBallContact,
            _OnRailContactEvent = records.RailContact,
            _MessagesController = MatchViews.Messages,
            _Timeout = EightBallViews.Timeout,
            _BreakshotBlackball = EightBallViews.BreakshotBlackball,
            _BreakshotRivalFault = EightBallViews.BreakshotRivalFault,
            _WaitingForRival = EightBallViews.WaitingForRival,
            _RuleSet = Rules(table, room),
            _Shot = records.Shot,
            countdownView = countdown,
            onMatchEnd = matchEnd,
            loadInterface = loadInterface,
        };
        scene.Add(hud);
        var roomObject = scene.Add(new SceneObject("EightBall")
        {
            mode,
            sidebar,
            new MatchRecordsReset(EightBallViews.All),
            new HudBand(table.Controls, () => EightBallHud.Band),
        });
        // The room connection runs the mode's "StartGame", so it sits on the same object.
        if (room is Component bound)
            roomObject.Add(bound);
        if (room is EightBallRoom)
        {
            roomObject.Add(new RoomNetwork());
            roomObject.Add(new Synchronizer { _Controls = StreamedControls(table, hud), _Table = [(RemoteTable)table.Table] });
            // The rival's shots are heard here as its device played them.
            roomObject.Add(new RemoteAudio { _AudioMixerGroup = table.Sounds.CueShot._AudioMixerGroup, _SynchronizedAudios = [.. table.Sounds.Relayed] });
        }
        return new EightBallMatch(mode, table, hud, room);
    }

    /// <summary>The room of the game in the session, through the room service.</summary>
    public static IEightBallRoom ServiceRoom(MatchTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new EightBallRoom();
    }

    /// <summary>What the player on turn streams while aiming, in one table: the controls, the cue, the clocks, the guide.</summary>
    public static List<ISyncHashtable> StreamedControls(MatchTable table, EightBallHud hud) =>
    [
        .. new object?[] { table.Controls.Placement, table.Controls.Effect, table.Controls.Power, table.Controls.Precision, table.Cue, hud.TurnTimer, table.Guide, table.Controls.CallShot }
            .OfType<ISyncHashtable>(),
    ];

    /// <summary>The referee of the table, judging for this device's side of the room.</summary>
    private static EightBallRuleSet Rules(MatchTable table, IEightBallRoom room)
    {
        var rules = EightBallRuleSet.ForTable(table.Table);
        rules.IsMasterClient = () => room.IsMasterClient;
        rules._Shot = table.Records.Shot;
        rules._ContactPredicted = table.Records.ContactPredicted;
        return rules;
    }
}
