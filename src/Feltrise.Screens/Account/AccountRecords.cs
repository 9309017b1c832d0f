using Feltrise.Screens.Account.Histories;
using Feltrise.Screens.Account.Settings;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account;

/// <summary>The account screens that the menu opens, and the settings that the launch screen opens too.</summary>
public static class AccountRecords
{
    public static DialogTerms DeleteConsentTerms { get; } = new("Settings/Delete/Title", "Settings/Delete/Text", ["Settings/Delete/Confirm"]);

    public static SettingsRecords Settings { get; private set; } = new() { DeleteConsent = DeleteConsent() };

    /// <summary>Gives the menu's history and settings records their templates.</summary>
    public static void Install(SidebarRecords menu)
    {
        Settings = new SettingsRecords { Settings = menu.Settings, DeleteConsent = DeleteConsent() };
        Give(menu.EconomicHistory, o => EconomicHistoryView.Template(o, menu.EconomicHistory));
        Give(menu.GameHistory, o => GameHistoryView.Template(o, menu.GameHistory));
        Give(Settings.Settings, o => SettingsView.Template(o, Settings, isLaunchScreen: false));
        Give(Settings.LaunchSettings, o => SettingsView.Template(o, Settings, isLaunchScreen: true));
        WalletRecords.Install(menu, Settings.LinkAccount);
    }

    private static Dialog1ViewController DeleteConsent() => Dialog1View.Record("DeleteConsent", DeleteConsentTerms);

    private static void Give(StandardViewController record, Func<Orientation, IViewTemplate<ViewBehaviour>> template)
    {
        record.PortraitViewTemplate = template(Orientation.Portrait);
        record.LandscapeViewTemplate = template(Orientation.Landscape);
    }
}
