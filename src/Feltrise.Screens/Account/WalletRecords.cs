using Feltrise.Api.Models;
using Feltrise.Screens.Account.Billing;
using Feltrise.Screens.Account.Withdrawal;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;

namespace Feltrise.Screens.Account;

/// <summary>
/// The withdrawal that the menu opens and the billing data that the withdrawal opens. Both need a verified player:
/// a guest is offered to link the account instead.
/// </summary>
public static class WalletRecords
{
    public static UserViewController BillingInfo { get; } = new() { Name = "BillingInfo" };

    public static void Install(SidebarRecords menu, StandardViewController linkAccount)
    {
        foreach (var record in new[] { menu.Withdrawal, BillingInfo })
        {
            record.Permissions = Permissions.player;
            record.Fallback = linkAccount;
        }
        menu.Withdrawal.PortraitViewTemplate = WithdrawalView.Template(Orientation.Portrait, menu.Withdrawal, BillingInfo);
        menu.Withdrawal.LandscapeViewTemplate = WithdrawalView.Template(Orientation.Landscape, menu.Withdrawal, BillingInfo);
        BillingInfo.PortraitViewTemplate = BillingInfoView.Template(Orientation.Portrait, BillingInfo);
        BillingInfo.LandscapeViewTemplate = BillingInfoView.Template(Orientation.Landscape, BillingInfo);
    }
}
