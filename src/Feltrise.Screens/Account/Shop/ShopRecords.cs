using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Shop;

/// <summary>What the shop's entries open: the payment page, the hub whose due tournament match may open, the account linking.</summary>
public sealed class ShopRecords
{
    public UriViewController WebView { get; init; } = ShellRecords.WebPage;

    public Func<MainViewController> Hub { get; init; } = () => Competitions.CompetitionRecords.Hub;

    /// <summary>Where a guest is sent: money needs a verified player.</summary>
    public Func<StandardViewController> LinkAccount { get; init; } = () => AccountRecords.Settings.LinkAccount;

    /// <summary>Whether the session's roles hold the player's, which money needs.</summary>
    public Func<bool> MayPay { get; init; } = HoldsPlayerRole;

    public static bool HoldsPlayerRole() =>
        Session.Instance[Constants.Keywords.Permissions] is Permissions roles && roles.HasFlag(Permissions.player);
}
