using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Championship;

/// <summary>
/// The identity a championship asks for: name, surname, identity document, country and birth date, filled in from
/// the player's billing data when there is some. It calls no backend: its send hands the form to the caller, who
/// closes it. Its validators keep the send button off until every field is right.
/// </summary>
public sealed partial class InsDialogView : ViewBehaviour<Action<IInscription>>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private TextInput nameField = null!;
    private TextInput surnameField = null!;
    private TextInput nicField = null!;
    private CountryField countryField = null!;
    private DateField dateField = null!;
    private Button sendButton = null!;
    private Action<IInscription>? callback;

    public bool CanSend => sendButton.IsInteractable;

    public override Task Present(Action<IInscription> T0Value)
    {
        callback = T0Value;
        if (Session.Instance[Constants.Keywords.User] is IUser { BillingInfo: { } billing })
        {
            // Through the inputs' own notices, so the validators judge what was filled in.
            nameField.Text = billing.Name ?? "";
            surnameField.Text = billing.Surname ?? "";
            nicField.Text = billing.NIC ?? "";
            countryField.SetCountry(billing.Country);
            if (billing.Birthdate is { } born)
                dateField.SetDate(born);
        }
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>A new record from what the fields hold now; nothing without a country.</summary>
    public void Submit()
    {
        if (callback is null || countryField.Country is not { } country)
            return;
        callback(new InscriptionModel
        {
            Name = nameField.Text,
            Surname = surnameField.Text,
            NIC = nicField.Text,
            Country = country.Id,
            Birthdate = dateField.Date,
        });
    }
}
