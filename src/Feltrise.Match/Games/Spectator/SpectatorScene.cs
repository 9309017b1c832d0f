using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;
using Feltrise.Match.Views;

namespace Feltrise.Match.Games.Spectator;

/// <summary>What a built spectator scene is made of, for whoever drives it.</summary>
public sealed record SpectatorMatch(SpectatorGB Mode, MatchTable Table, EightBallHud Hud);

/// <summary>
/// Builds the spectator scene: the 8-ball table mirrored from the shooter's device, the players' display with the
/// racks and the turn bars, the room connection in the spectator's role and the synchroniser that follows the
/// stream. The controls only show what the shooter does; none of them takes input. The back key opens the match's
/// menu, as in every match scene, and its leave, like every end, goes back to the list of live matches.
/// </summary>
public static class SpectatorScene
{
    /// <param name="openPage">Shows a page of the maker's site in the app's web page screen.</param>
    /// <param name="loadWatching">Goes back to the list of live matches.</param>
    public static SpectatorMatch Build(Scene scene, Action<string> openPage, Func<Task> loadWatching)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var table = MatchTable.Create(scene, mirrored: true, eightBall: true);
        var sidebar = new SidebarFixer(openPage);
        SpectatorGB? mode = null;
        var hud = EightBallHud.Create(sidebar.OpenFAQs, sidebar.OpenEula, () => mode?.Leave());
        hud.TurnTimer.IsMasterClient = () => false;
        mode = new SpectatorGB
        {
            _HostDisplay = hud.Host,
            _ClientDisplay = hud.Client,
            _RackDisplay = hud.Racks,
            _Table = (RemoteTable)table.Table,
            _MessageView = MatchViews.Messages,
            _WaitingForRivalView = SpectatorViews.Waiting,
            _GameOverView = SpectatorViews.GameOver,
            loadWatching = loadWatching,
        };
        scene.Add(hud);
        scene.Add(new SceneObject("Spectator")
        {
            mode,
            sidebar,
            new MatchRecordsReset(SpectatorViews.All),
            new HudBand(table.Controls, () => EightBallHud.Band),
            // The room connection delivers the host's "StartGame" to the mode on this object.
            new RoomNetwork { _Role = Roles.Spectator },
            new Synchronizer { _Controls = EightBallScene.StreamedControls(table, hud), _Table = [(RemoteTable)table.Table] },
        });
        return new SpectatorMatch(mode, table, hud);
    }
}
