using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Matchmaking;

/// <summary>
/// The wait for a rival between "play" and the match: it asks the backend again and again until a game comes,
/// shows both players and the time left, then keeps the game for the match scene and loads it. Presented with a
/// room, or with a tournament whose next match is due.
/// </summary>
public sealed partial class MatchmakingView : ViewBehaviour<IRoom>
{
    /// <summary>A room's wait is counted down from this; the polls go on after it.</summary>
    public static readonly TimeSpan RoomWait = TimeSpan.FromSeconds(70);

    /// <summary>A tournament's wait ends this long after its match window closes.</summary>
    public static readonly TimeSpan TournamentGrace = TimeSpan.FromSeconds(10);

    /// <summary>The poll counter that tells the backend to start a score round at once.</summary>
    public const int BeginNowTimes = 10;

    public const string VersusText = "VS";

    private Column content = null!;
    private CanvasGroup canvasGroup = null!;
    private Label timeoutLabel = null!;
    private Button beginMatchButton = null!;
    private TermLabel sizeLabel = null!;
    private TermLabel feeLabel = null!;
    private Label prizeLabel = null!;
    private Label roomNameLabel = null!;
    private Label roomRulesLabel = null!;
    private VersusCard localCard = null!;
    private VersusCard awayCard = null!;
    private RoomViewController matchmakingView = null!;
    private RequestRunner requests = null!;

    /// <summary>The pause between two polls, in milliseconds of frame time.</summary>
    private int tickRate;

    private IRoom room = null!;

    /// <summary>The poll counter sent as "times".</summary>
    private int idx = 1;

    /// <summary>The begin button set the counter since the last poll went out: the pause leaves it as it is.</summary>
    private bool beginAsked;

    /// <summary>The wait has been called off or has run out: the label says "VS" from then on.</summary>
    private bool timedOut;

    internal string LocalNickname => localCard.NicknameLabel.Text;
    internal string AwayNickname => awayCard.NicknameLabel.Text;
    internal string Timeout => timeoutLabel.Text;
    internal bool OffersBegin => beginMatchButton.ActiveInHierarchy;

    /// <summary>Every message box of this screen takes the screen away when it closes.</summary>
    private RequestPolicy Policy => RequestPolicy.Standard.AfterEveryError(matchmakingView.Dismiss);

    protected override void OnCreated() => requests = new RequestRunner(Lifetime, Policy);

    public override Task Present(IRoom T0Value)
    {
        room = T0Value;
        DateTime deadline;
        if (room is ITournament tournament)
        {
            deadline = (tournament.NextMatchDate?.End ?? Clock.UtcNow) + TournamentGrace;
            MatchmakingProcess(tournament).Forget("waiting for a tournament match");
        }
        else
        {
            deadline = Clock.UtcNow + RoomWait;
            MatchmakingProcess(room).Forget("waiting for a rival");
        }
        if (Session.Instance[Constants.Keywords.User] is IUser { Player: { } own })
            SetLocal(own);
        if (room.Type == GameType.score)
            beginMatchButton.SetActive(true);
        Extensions.CountDownTimer(1, deadline, ShowTimeLeft, StopTimeout, Lifetime).Forget("counting down the wait");
        SetRoomData();
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>The begin button: the next poll asks for the round to start now, and the count goes on from there.</summary>
    public void BeginMatch()
    {
        idx = BeginNowTimes;
        beginAsked = true;
    }

    /// <summary>The way out while waiting: the polls stop with the screen.</summary>
    public void Leave() => matchmakingView.Dismiss();

    private void ShowTimeLeft(TimeSpan left)
    {
        if (!timedOut)
            timeoutLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0:0}", left.TotalSeconds);
    }

    /// <summary>At the deadline, or once the polls end: "VS" stays, and there is nothing left to begin.</summary>
    private void StopTimeout()
    {
        timedOut = true;
        timeoutLabel.Text = VersusText;
        beginMatchButton.SetActive(false);
    }

    private void SetLocal(IPlayer player) => localCard.Show(player, room.Fee?.Type ?? CurrencyType.tokens);

    private void SetAway(IPlayer? player)
    {
        if (player is null)
            ResetAway();
        else
            awayCard.Show(player, room.Fee?.Type ?? CurrencyType.tokens);
    }

    private void ResetAway() => awayCard.Reset();

    private void SetRoomData()
    {
        roomNameLabel.Text = room.Name ?? "";
        roomRulesLabel.Text = room.Description ?? "";
        sizeLabel.SetParameterValue("Size", room.SizeToSpriteAsset());
        feeLabel.SetParameterValue("Type", (room.Fee?.Type ?? CurrencyType.tokens).ToSpriteAsset());
        feeLabel.SetParameterValue("Amount", string.Format(Texts.CurrentCulture, "{0}", room.Fee?.Amount ?? 0));
        prizeLabel.Text = room.Prize?.ToCurrencySprite(AmountFormat) ?? "";
        prizeLabel.Color = room.Prize?.Type == CurrencyType.cash ? Theme.Accent : Theme.Tokens;
    }

    private const string AmountFormat = "0.00";
}
