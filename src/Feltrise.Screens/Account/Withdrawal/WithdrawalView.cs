/*
 * Shows a user's cash figures and sends withdrawal requests. Present stores the user, subscribes
 * to its property changes and fills the labels; from then on the change handler rewrites just the
 * figures that a notice concerns. RequestWithdrawal checks the typed amount, then
 * WithdrawalProcess sends it through the request runner and populates the same user object from
 * the reply. Dismiss and OnDestroyed both end the subscription, so that the user does not keep
 * calling a closed view.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Withdrawal;

/// <summary>
/// The cash balance, what is held back and what may be withdrawn, kept up to date from the user's notices, and the
/// withdrawal request. The amount is judged against the limits when sent; the backend has the last word.
/// </summary>
public sealed partial class WithdrawalView : ViewBehaviour<IUser>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Label balanceLabel = null!;
    private Label detainedLabel = null!;
    private Label availableLabel = null!;
    private TextInput amountField = null!;
    private WithdrawalFieldValidator amountValidator = null!;
    private UserViewController self = null!;
    private UserViewController billingInfoView = null!;
    private RequestRunner requests = null!;
    private IUser? user;

    protected override void OnCreated() => requests = new RequestRunner(Lifetime);

    public override Task Present(IUser T0Value)
    {
        user = T0Value;
        user.PropertyChanged += PropertyChanged;
        SetWithdrawalData();
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        if (user is not null)
            user.PropertyChanged -= PropertyChanged;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    public void OpenBillingInfo()
    {
        if (user is not null)
            billingInfoView.Present(user);
    }

    /// <summary>The send button and Enter: the amount is judged first, and only a valid one is sent.</summary>
    public void RequestWithdrawal()
    {
        amountValidator.Evaluate(amountField.Text);
        if (amountValidator.State == FieldState.valid)
            WithdrawalProcess().Forget("withdrawing");
    }

    /// <summary>
    /// With no user the run ends without a message from here. Missing billing data or an unreadable
    /// amount throws before anything is sent, which leaves the failure to the request runner.
    /// </summary>
    public Task WithdrawalProcess() => requests.Run(async token =>
    {
        if (user is not { } player)
            return;
        if (player.BillingInfo is null)
            throw new InvalidOperationException(ScriptLocalizations.Error.Empty_Billing_Data);
        // Parsed here because the validator is only asked for its State, and because this public
        // method can be called without RequestWithdrawal's check.
        if (!AmountText.TryParse(amountField.Text, out var amount))
            throw new FormatException(Feltrise.Engine.Localisation.Texts.Get("Form/Reason/Amount"));
        var reply = await AccountDataController.Withdrawal(amount, token).EnsureSuccess(token);
        // A reply without data leaves the user as it is, and the success message still follows.
        reply.Data?.Populate(player);
        requests.Tell(ScriptLocalizations.Withdrawal.Label.Success);
    });

    private void SetWithdrawalData()
    {
        SetBalance();
        SetPolicy();
    }

    private void SetBalance() => balanceLabel.Text = (user?.CashBalance ?? 0).ToCurrencyString(CurrencyType.cash, "0.00");

    private void SetPolicy()
    {
        // A missing user and a missing policy both count as 0.
        detainedLabel.Text = (user?.Policy?.Detained ?? 0).ToCurrencyString(CurrencyType.cash, "0.00");
        availableLabel.Text = (user?.Policy?.Max ?? 0).ToCurrencyString(CurrencyType.cash, "0.00");
    }

    private void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        // A policy notice rewrites both policy labels, even when only Max or Detained changed.
        // Notices with other names are ignored.
        if (e.PropertyName == nameof(IUser.CashBalance))
            SetBalance();
        // A policy merged in place relays its own figures' names.
        else if (e.PropertyName is nameof(IUser.Policy) or nameof(IPolicy.Max) or nameof(IPolicy.Detained))
            SetPolicy();
    }

    public void Close() => self.Dismiss();

    /// <summary>
    /// Covers a view destroyed without Dismiss. After a Dismiss the user is still set, and removing
    /// the handler a second time does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (user is not null)
            user.PropertyChanged -= PropertyChanged;
    }
}
