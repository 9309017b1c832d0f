/*
 * Builds the withdrawal screen for one orientation: a card with three figures, then a card with
 * the amount and two buttons. The build callback stores the widgets in the view's private fields,
 * so that the view's other methods can fill the labels, read the amount and fade the screen. The
 * buttons and Enter call back into the same view, which does the checking and sending.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Withdrawal;

public sealed partial class WithdrawalView
{
    /// <summary>The figures on one card; the amount, its send button and the way to the billing data on another.</summary>
    public static ViewTemplate<WithdrawalView> Template(Orientation orientation, UserViewController self, UserViewController billing) =>
        Build<WithdrawalView>(view =>
        {
            // Close dismisses this controller, and OpenBillingInfo presents the one stored below
            // with the current user.
            view.self = self;
            view.billingInfoView = billing;
            var screen = ScreenFrame.Build(orientation, "Withdrawal/Title", view.Close, out view.canvasGroup, out view.content, out var column);
            var figures = new Card(spacing: 14) { Name = "Figures" };
            figures.Add(new FigureRow(Texts.Get("Withdrawal/Label/Balance"), out view.balanceLabel));
            figures.Add(new FigureRow(Texts.Get("Withdrawal/Label/Detained"), out view.detainedLabel));
            figures.Add(new Divider());
            figures.Add(new FigureRow(Texts.Get("Withdrawal/Label/Available"), out view.availableLabel));
            view.availableLabel.Style = TextStyles.Figure with { Color = Theme.Accent };
            column.Add(figures);

            view.amountField = new TextInput("Amount")
            {
                Placeholder = Texts.Get("Withdrawal/Label/Placeholder"),
                MaxLength = 16,
                Style = TextStyles.Subheading,
                Fill = Theme.Background,
                PreferredHeight = Theme.ControlHeight + 4,
            };
            // Enter takes the same path as the send button below, so neither way reaches the
            // request without the amount being judged.
            view.amountField.Submitted += _ => view.RequestWithdrawal();
            var amountBox = new FieldBox(Texts.Get("Withdrawal/Label/Amount"), view.amountField);
            // Kept in a field because RequestWithdrawal evaluates it and then reads its State. The
            // template does not tie it to the input's changes, only to the moment of sending.
            view.amountValidator = amountBox.AddComponent(new WithdrawalFieldValidator { MessageView = ShellRecords.Message, Graphic = amountBox });
            var send = new Card(spacing: 16) { Name = "Send" };
            send.Add(amountBox);
            var actions = new Row(spacing: 12);
            actions.Add(new SecondaryButton(Texts.Get("Withdrawal/Button/Billing"), view.OpenBillingInfo) { FlexibleWidth = 1 });
            actions.Add(new PrimaryButton(Texts.Get("Withdrawal/Button/Send"), view.RequestWithdrawal) { FlexibleWidth = 1 });
            send.Add(actions);
            column.Add(send);
            return screen;
        });
}
