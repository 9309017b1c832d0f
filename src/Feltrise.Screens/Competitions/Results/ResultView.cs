using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Results;

/// <summary>
/// The end of every match: it posts the result, shows the backend's verdict for the player with its coin, the
/// details and the players, and goes back to the lobby fifteen seconds later (or at once, on the button). The
/// screen stays invisible while the result is posted.
/// </summary>
public sealed partial class ResultView : ViewBehaviour<IMatchResult>
{
    public static readonly TimeSpan ReturnAfter = TimeSpan.FromSeconds(15);

    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private MatchPlayerList players = null!;
    private ResultCoin coinAnimator = null!;
    private Label rewardLabel = null!;
    private Label commentsLabel = null!;
    private ResultViewController resultView = null!;
    private RequestRunner requests = null!;

    private IMatchResult? result;

    /// <summary>The backend's verdict, once it has come.</summary>
    private IMatch? match;

    private bool returning;

    public IMatch? Verdict => match;
    public string Reward => rewardLabel.Text;
    public string Comments => commentsLabel.Text;
    public CoinAnimation? Coin => coinAnimator.Playing;
    internal int PlayerRows => players.List.Count;

    /// <summary>
    /// A connection failure posts again at once, for as long as it lasts, with no dialog; every message leads back
    /// to the lobby, and a 401 signs out without leaving for the launch screen (the lobby's start takes over).
    /// </summary>
    private RequestPolicy Policy => (RequestPolicy.Standard with
    {
        OnConnectionError = ConnectionFailure.RetryAtOnce,
        On401 = SignOutFlow.SignOutOnly,
    }).AfterEveryError(LeaveAfterMessage);

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime, Policy);
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksInput = false;
    }

    public override async Task Present(IMatchResult T0Value)
    {
        result = T0Value;
        await Send(result);
        await ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>Back to the lobby, where the player's data is fetched anew; once, however often it is asked.</summary>
    public void ReturnToUI()
    {
        if (returning)
            return;
        returning = true;
        Extensions.LoadUIScene().Forget("going back to the lobby");
    }

    private void LeaveAfterMessage()
    {
        resultView.Dismiss();
        ReturnToUI();
    }
}
