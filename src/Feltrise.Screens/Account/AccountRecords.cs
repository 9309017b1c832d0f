using Feltrise.Api.Models;
using Feltrise.Screens.Account.Histories;
using Feltrise.Screens.Account.Profile;
using Feltrise.Screens.Account.Settings;
using Feltrise.Screens.Account.SignIn;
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

    /// <summary>The launch screen's ways to an account; their templates come with <see cref="InstallSignIn"/>.</summary>
    public static StandardViewController SignIn { get; } = new() { Name = "SignIn" };

    public static StandardViewController SignUp { get; } = new() { Name = "SignUp" };

    /// <summary>Where a guest turns the guest account into a real one: what cash needs, offered wherever cash is.</summary>
    public static StandardViewController LinkAccount => Settings.LinkAccount;

    /// <summary>Gives the menu's history and settings records their templates.</summary>
    public static void Install(SidebarRecords menu)
    {
        Settings = new SettingsRecords { Settings = menu.Settings, DeleteConsent = DeleteConsent() };
        Give(menu.EconomicHistory, o => EconomicHistoryView.Template(o, menu.EconomicHistory));
        Give(menu.GameHistory, o => GameHistoryView.Template(o, menu.GameHistory));
        menu.Profile.PortraitViewTemplate = ProfileView.Template(Orientation.Portrait, menu.Profile);
        menu.Profile.LandscapeViewTemplate = ProfileView.Template(Orientation.Landscape, menu.Profile);
        Give(Settings.Settings, o => SettingsView.Template(o, Settings, isLaunchScreen: false));
        Give(Settings.LaunchSettings, o => SettingsView.Template(o, Settings, isLaunchScreen: true));
        WalletRecords.Install(menu, Settings.LinkAccount);
    }

    /// <summary>Gives the sign-in, sign-up and linking records their templates, entering <paramref name="main"/> at the end.</summary>
    public static void InstallSignIn(UserViewController main, Dialog1ViewController eula)
    {
        var records = new SignInRecords { Main = main, Eula = eula, SignIn = SignIn, SignUp = SignUp, LinkAccount = LinkAccount };
        Give(SignIn, o => SignInView.Template(o, records));
        Give(SignUp, o => SignUpView.Template(o, records, linking: false));
        Give(LinkAccount, o => SignUpView.Template(o, records, linking: true));
    }

    private static Dialog1ViewController DeleteConsent() => Dialog1View.Record("DeleteConsent", DeleteConsentTerms);

    private static void Give(StandardViewController record, Func<Orientation, IViewTemplate<ViewBehaviour>> template)
    {
        record.PortraitViewTemplate = template(Orientation.Portrait);
        record.LandscapeViewTemplate = template(Orientation.Landscape);
    }
}
