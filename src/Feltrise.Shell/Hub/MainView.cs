using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The hub's header with the player: avatar, nickname, flag and both balances, kept up to date from the user's
/// notices. While shown it refreshes the session's data every 15 seconds and, after each refresh that succeeds,
/// takes the player to a tournament match that is due.
/// </summary>
public sealed partial class MainView : ViewBehaviour<IUser>
{
    public const string BalanceFormat = "0.00";

    private CanvasGroup canvasGroup = null!;
    private RemoteImage avatarImage = null!;
    private Label nicknameLabel = null!;
    private Label countryLabel = null!;
    private Label tokenLabel = null!;
    private Label cashLabel = null!;

    private TournamentViewController waitingRoomView = null!;
    private RoomViewController matchmakingView = null!;
    private UserViewController profileView = null!;
    private StringViewController messageView = null!;
    private StandardViewController sidebarView = null!;

    private IUser? user;

    public IUser? User => user;

    public override async Task Present(IUser T0Value)
    {
        user = T0Value;
        user.PropertyChanged += OnPropertyChanged;
        SetUserData();
        SetBalance(user.TokenBalance, user.CashBalance);
        StartRefreshTimer();
        await CheckIncomingTournamentMatch();
        await ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss()
    {
        StopFollowing();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    /// <summary>No more refreshes and no more of the user's notices: on dismissal, or when a change of scene destroys the view.</summary>
    private void StopFollowing()
    {
        StopRefreshTimer();
        if (user is not null)
            user.PropertyChanged -= OnPropertyChanged;
    }

    public void OpenProfile()
    {
        if (user is not null)
            profileView.Present(user);
    }

    public void OpenSidebar() => sidebarView.Present();

    public void SetUserData()
    {
        if (user?.Player is not { } player)
            return;
        avatarImage.Load(player.Avatar).Forget("loading the avatar");
        nicknameLabel.Text = player.Nickname ?? "";
        SetCountry(player);
    }

    /// <summary>Two decimals in the interface language's way of writing them, without a currency sign.</summary>
    public void SetBalance(float tokenBalance, float cashBalance)
    {
        tokenLabel.Text = tokenBalance.ToString(BalanceFormat, Texts.CurrentCulture);
        cashLabel.Text = cashBalance.ToString(BalanceFormat, Texts.CurrentCulture);
    }

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (user is null)
            return;
        switch (e.PropertyName)
        {
            case nameof(IUser.TokenBalance) or nameof(IUser.CashBalance):
                SetBalance(user.TokenBalance, user.CashBalance);
                break;
            case nameof(IUser.Player):
                SetUserData();
                break;
            case nameof(IPlayer.Country) when user.Player is { } player:
                SetCountry(player);
                break;
            case nameof(IPlayer.Avatar) when user.Player is { } player:
                avatarImage.Load(player.Avatar).Forget("loading the avatar");
                break;
            case nameof(IPlayer.Nickname) when user.Player is { } player:
                nicknameLabel.Text = player.Nickname ?? "";
                break;
        }
    }

    private void SetCountry(IPlayer player) => countryLabel.Text = player.Country is { } country ? country.ToSpriteAsset() : "";

    protected override void OnDestroyed() => StopFollowing();
}
