using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>
/// The rooms section: the lobby's tournaments, gold bags and rooms, by foldable category, and the pre-inscription
/// to a private tournament by its access code.
/// </summary>
public sealed partial class RoomsView : CategoryScreen<ILobby>
{
    private IItemTemplate<IDataHolder<ICategory<IRoom>>>? roomCategoryTemplate;
    private IItemTemplate<IDataHolder<ICategory<ITournament>>>? tournamentCategoryTemplate;
    private IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? goldBagCategoryTemplate;

    private StringDialogViewController codeDialog = null!;
    private TournamentViewController waitingRoomView = null!;
    private RoomViewController matchmakingView = null!;
    private RequestRunner requests = null!;

    private CategoryList<ITournament> tournamentCategoryViews = null!;
    private CategoryList<IGoldBag> goldBagCategoryViews = null!;
    private CategoryList<IRoom> roomCategoryViews = null!;
    private ICategoryList[] lists = [];

    /// <summary>A failed web request is not logged as an exception here; the connection warning still is.</summary>
    public static RequestPolicy Policy { get; } = RequestPolicy.Standard with { LogsWebFailures = false };

    protected override string SessionKey => Constants.Keywords.Lobby;

    protected override IReadOnlyList<ICategoryList> Lists => lists;

    protected override ICategoryList ListOnSessionReplaced => roomCategoryViews;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime, Policy);
        tournamentCategoryViews = new(nameof(ILobby.Tournaments), () => model?.Tournaments ?? [], tournamentCategoryTemplate);
        goldBagCategoryViews = new(nameof(ILobby.Goldbags), () => model?.Goldbags ?? [], goldBagCategoryTemplate);
        roomCategoryViews = new(nameof(ILobby.Standards), () => model?.Standards ?? [], roomCategoryTemplate);
        lists = [tournamentCategoryViews, goldBagCategoryViews, roomCategoryViews];
    }

    /// <summary>Asks for the code; its confirm starts the pre-inscription and closes the dialog.</summary>
    public void PreInscription() => codeDialog.Present(code =>
    {
        PreInscriptionProcess(code).Forget("pre-inscribing");
        codeDialog.Dismiss();
    });

    /// <summary>
    /// The pre-inscription, then a refresh of the session's data and the check for a tournament match that is due.
    /// The success is told at once; a refresh that fails afterwards leaves the pre-inscription done.
    /// </summary>
    public Task PreInscriptionProcess(string code) => requests.Run(async token =>
    {
        await LobbyController.TournamentPreInscribe(code, token).EnsureSuccess(token);
        requests.Tell(ScriptLocalizations.Room.Label.Inscription_Success);
        await IncomingTournamentMatch.RefreshAndCheck(token, matchmakingView, waitingRoomView);
    });
}
