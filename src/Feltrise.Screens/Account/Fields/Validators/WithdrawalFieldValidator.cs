using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// The amount of a withdrawal, against the signed-in player's limits. Letters are invalid; an amount outside the
/// limits is told in the message box and leaves the field unjudged, so the form stays closed without a red frame.
/// </summary>
public sealed class WithdrawalFieldValidator : FieldValidator<string?>
{
    /// <summary>The message box that tells an amount outside the limits.</summary>
    public StringViewController? MessageView { get; set; }

    protected override string DefaultReason => Texts.Get("Form/Reason/Amount");

    public override void Evaluate(string? value)
    {
        if (string.IsNullOrEmpty(value) || Session.Instance[Constants.Keywords.User] is not IUser { Policy: { } policy })
        {
            State = FieldState.none;
            return;
        }
        if (!AmountText.TryParse(value, out var amount))
        {
            State = FieldState.invalid;
            return;
        }
        if (amount < policy.Min)
        {
            State = FieldState.none;
            Tell(Texts.Get("Withdrawal/Label/Minimum") + " " + policy.Min.ToCurrencyString(CurrencyType.cash, "0"));
        }
        else if (amount > policy.Max)
        {
            State = FieldState.none;
            Tell(Texts.Get("Error/Not Enough Funds"));
        }
        else
            State = FieldState.valid;
    }

    /// <summary>
    /// Rounds what was typed to whole units, halves away from zero, without raising the field's own notice, then
    /// judges it. A text that is not a number is left as typed and not judged.
    /// </summary>
    public void FixAmount(TextInput field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (field.Text.Length > 0)
        {
            if (!AmountText.TryParse(field.Text, out var amount))
            {
                Log.Warning($"The amount \"{field.Text}\" is not a number");
                return;
            }
            field.SetTextWithoutNotify(AmountText.Whole(amount));
        }
        Evaluate(field.Text);
    }

    private void Tell(string text)
    {
        if (MessageView is { } message)
            message.Present(text, message.Dismiss);
    }
}
