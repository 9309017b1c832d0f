using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Billing;

/// <summary>
/// The data the backend needs before it pays out, with a photo of the identity card. The form is filled from the
/// stored data when it opens (the photo never comes back), and after a save from what the server stored.
/// </summary>
public sealed partial class BillingInfoView : ViewBehaviour<IUser>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private TextInput nameField = null!;
    private TextInput surnameField = null!;
    private TextInput addressField = null!;
    private TextInput bankAccountField = null!;
    private TextInput nicField = null!;
    private PictureField nicPictureField = null!;
    private TextInput paypalAccountField = null!;
    private CountryField countryField = null!;
    private DateField dateField = null!;
    private UserViewController self = null!;
    private RequestRunner requests = null!;
    private IUser? user;

    protected override void OnCreated() => requests = new RequestRunner(Lifetime);

    public override Task Present(IUser T0Value)
    {
        user = T0Value;
        SetBillingData(user.BillingInfo);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Close() => self.Dismiss();

    /// <summary>Each value with its notice, so that the validators judge what was loaded.</summary>
    public void SetBillingData(IBillingInfo? data)
    {
        if (data is null)
            return;
        nameField.Text = data.Name ?? "";
        surnameField.Text = data.Surname ?? "";
        addressField.Text = data.Address ?? "";
        bankAccountField.Text = data.AccountNumber ?? "";
        nicField.Text = data.NIC ?? "";
        paypalAccountField.Text = data.Paypal ?? "";
        countryField.SetCountry(data.Country);
        if (data.Birthdate is { } birthdate)
            dateField.SetDate(birthdate);
    }

    public void ChangeBillingInfo() => UpdateBillingInfo().Forget("saving billing data");

    /// <summary>A retry reads the form again, which still holds the edit.</summary>
    public Task UpdateBillingInfo() => requests.Run(async token =>
    {
        if (user is not { } owner)
            return;
        var country = countryField.Country ?? throw new InvalidOperationException(Feltrise.Engine.Localisation.Texts.Get("Form/Reason/Country"));
        var photo = nicPictureField.Picture?.EncodeToJpeg(100)
            ?? throw new InvalidOperationException(Feltrise.Engine.Localisation.Texts.Get("Form/Reason/Picture"));
        var reply = await AccountDataController.UpdateBillingInfo(nameField.Text, surnameField.Text, country.Id, dateField.Date,
            nicField.Text, bankAccountField.Text, addressField.Text, paypalAccountField.Text, photo, token).EnsureSuccess(token);
        owner.BillingInfo = reply.Data?.ToObject<BillingInfoModel>();
        SetBillingData(owner.BillingInfo);
        requests.Tell(ScriptLocalizations.BillingInfo.Label.Success);
    });
}
