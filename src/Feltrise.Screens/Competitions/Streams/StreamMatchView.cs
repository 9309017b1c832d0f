using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Requests;
using Quillon.Http;
using Quillon.Utilities;
using Scenes = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Streams;

/// <summary>
/// One live match in the list: the tournament, the round and the two players. A tap asks the backend for the
/// match's game record, keeps it for the spectator scene and loads that scene.
/// </summary>
public sealed partial class StreamMatchView : Component, IDataHolder<IStreamMatch>
{
    /// <summary>Stands for a player the backend did not name.</summary>
    public const string Unknown = "Unknown";

    private Label nameLabel = null!;
    private Label descriptionLabel = null!;
    private Label player1Label = null!;
    private Label player2Label = null!;
    private RequestRunner requests = null!;
    private IStreamMatch? streamMatch;

    /// <summary>
    /// The failures as the list shows them, except that a server error shows the whole failure, body included.
    /// Nobody is signed out: anyone may watch.
    /// </summary>
    public static RequestPolicy Policy { get; } = StreamListView.Policy with { OnServerError = ServerFailure.AsGeneral };

    public IStreamMatch? Match => streamMatch;

    protected override void OnCreated() => requests = new RequestRunner(Lifetime, Policy);

    public void LoadData(IStreamMatch data)
    {
        streamMatch = data;
        nameLabel.Text = data.Name ?? "";
        descriptionLabel.Text = data.Description ?? "";
        player1Label.Text = NicknameAt(data, 0);
        player2Label.Text = NicknameAt(data, 1);
    }

    public void UnloadData()
    {
        nameLabel.Text = descriptionLabel.Text = player1Label.Text = player2Label.Text = "";
        streamMatch = null;
    }

    /// <summary>The row's tap; a drag of the list is no tap.</summary>
    public void RequestWatchStream() => WatchStream().Forget("watching a live match");

    public Task WatchStream() => requests.Run(async token =>
    {
        if (streamMatch is not { } match)
            return;
        var reply = await LobbyController.WatchStream(match.MatchId, match.MatchName ?? "", token).EnsureSuccess(token);
        var game = reply.Data?.ToObject<OnlineTournamentGameModel>() ?? throw new InvalidOperationException("Malformed response");
        Session.Instance[Constants.Keywords.Game] = game;
        Scenes.LoadSpectatorScene().Forget("loading the spectator scene");
    });

    private static string NicknameAt(IStreamMatch match, int index) =>
        match.Players is { } players && index < players.Count && players[index]?.Nickname is { } nickname ? nickname : Unknown;
}
