using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Profile;

/// <summary>
/// The player's own card: avatar, nickname, country, and the cash and token statistics. Each edit goes to the
/// backend at once; the reply merges into the shared player, which the hub's header and the menu follow too. A
/// refused edit is undone on screen; a retry after a connection failure sends the edited value again.
/// </summary>
public sealed partial class ProfileView : ViewBehaviour<IUser>
{
    /// <summary>The longest side of an avatar that is sent: the picker loads the picture at that size.</summary>
    public const int AvatarSize = 512;

    private const int AvatarQuality = 75;

    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage avatarImage = null!;
    private TextInput nicknameField = null!;
    private InputFieldValidator nicknameValidator = null!;
    private CountryField countryField = null!;
    private StatisticsBlock cashBlock = null!;
    private StatisticsBlock tokenBlock = null!;
    private Label referralLabel = null!;
    private PicturePickerViewController picturePickerView = null!;
    private UserViewController self = null!;
    private IUser user = null!;
    private CancellationToken cancellationToken;
    private RequestRunner requests = null!;

    protected override void OnCreated()
    {
        cancellationToken = Lifetime;
        requests = new RequestRunner(cancellationToken);
    }

    public override Task Present(IUser T0Value)
    {
        user = T0Value;
        user.PropertyChanged += OnPropertyChanged;
        SetPlayerData(user.Player);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        user.PropertyChanged -= OnPropertyChanged;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    public void Close() => self.Dismiss();

    public void SetPlayerData(IPlayer? player)
    {
        referralLabel.Text = user.ReferralCode ?? "";
        if (player is null)
            return;
        avatarImage.Load(player.Avatar).Forget("loading the avatar");
        ShowNickname(player.Nickname);
        countryField.SetCountryWithoutNotify(player.Country);
        cashBlock.Show(player.CashStatistics);
        tokenBlock.Show(player.TokenStatistics);
    }

    /// <summary>The user model passes on its player's notices under the player's property names.</summary>
    private void OnPropertyChanged(object sender, PropertyChangedArgs args)
    {
        if (user.Player is not { } player && args.PropertyName != nameof(IUser.Player))
            return;
        switch (args.PropertyName)
        {
            case nameof(IUser.Player): SetPlayerData(user.Player); break;
            case nameof(IPlayer.Nickname): ShowNickname(user.Player!.Nickname); break;
            case nameof(IPlayer.Country): countryField.SetCountryWithoutNotify(user.Player!.Country); break;
            case nameof(IPlayer.Avatar): avatarImage.Load(user.Player!.Avatar).Forget("loading the avatar"); break;
            case nameof(IPlayer.CashStatistics): cashBlock.Show(user.Player!.CashStatistics); break;
            case nameof(IPlayer.TokenStatistics): tokenBlock.Show(user.Player!.TokenStatistics); break;
        }
    }

    /// <summary>The stored nickname is nothing to judge: the field says nothing and Save waits for an edit.</summary>
    private void ShowNickname(string? nickname)
    {
        nicknameField.Text = nickname ?? "";
        nicknameValidator.State = FieldState.none;
    }

    public void ShareReferralCode()
    {
        if (Session.Instance[Constants.Keywords.User] is not IUser signedIn || string.IsNullOrEmpty(signedIn.ReferralCode))
            return;
        Clipboard.Text = signedIn.ReferralCode;
        requests.Tell(Engine.Localisation.Texts.Get("Profile/Copied"));
    }

    public void ChangeAvatar() => picturePickerView.Present(null, AvatarSize, picture =>
    {
        if (picture is not null)
            RequestUpdateAvatar(picture).Forget("changing the avatar");
        picturePickerView.Dismiss();
    });

    public void UpdateNickname() => RequestUpdateNickname().Forget("changing the nickname");

    public void UpdateCountry() => RequestUpdateCountry().Forget("changing the country");

    /// <summary>The nickname as typed now; a retry sends this same text.</summary>
    public async Task RequestUpdateNickname()
    {
        var edited = nicknameField.Text;
        await Send(token => AccountDataController.UpdateNickname(edited, token));
        if (user.Player is { } player)
            ShowNickname(player.Nickname);
    }

    public async Task RequestUpdateCountry()
    {
        if (countryField.Country is not { } edited)
            return;
        await Send(token => AccountDataController.UpdateCountry(edited.Id, token));
        if (user.Player is { } player)
            countryField.SetCountryWithoutNotify(player.Country);
    }

    public Task RequestUpdateAvatar(Texture picture)
    {
        var jpeg = picture.EncodeToJpeg(AvatarQuality);
        return Send(token => AccountDataController.UpdateAvatar(jpeg, token));
    }

    private Task Send(Func<CancellationToken, Task<IApiResponse>> call) => requests.Run(async token =>
    {
        var reply = await call(token).EnsureSuccess(token);
        if (user.Player is { } player)
            reply.PopulateInto(player);
        requests.Tell(ScriptLocalizations.Profile.Label.Success);
    });

    /// <summary>"{0:P0}" in the device's culture; no matches is 0 %.</summary>
    public static string WinRate(IStatistics? statistics) =>
        string.Format(CultureInfo.CurrentCulture, "{0:P0}", statistics is { Matches: > 0 } s ? (float)s.Wins / s.Matches : 0f);
}
