using Feltrise.Engine.Tasks;
using Feltrise.Screens.Account.Launch;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Links;
using Feltrise.Shell.Scenes;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Game.Wiring;

/// <summary>
/// The records that start-up opens, each with its templates for both orientations. Records live for the process;
/// the scenes built later hand the same ones to their components.
/// </summary>
public sealed class StartupRecords
{
    public StartupRecords(UserViewController main, StandardViewController settings, StandardViewController? signIn = null, StandardViewController? signUp = null)
    {
        Main = main;
        Update = Record(new Dialog1ViewController { Name = "Update" }, o => Dialog1View.LastingTemplate(o, UpdateTerms));
        var eula = new EulaRecords { Loading = Loading, NetError = NetError, Message = Message };
        Eula = Record(new Dialog1ViewController { Name = "Eula" }, o => EulaView.Template(o, eula));
        var launch = new LaunchRecords
        {
            Loading = Loading,
            Eula = Eula,
            Main = Main,
            Message = Message,
            NetError = NetError,
            Settings = settings,
            SignIn = signIn,
            SignUp = signUp,
            Watch = () => Extensions.LoadUIStreamScene().Forget("opening the live matches"),
        };
        LaunchScreen = Record(new StandardViewController { Name = "LaunchScreen" }, o => LaunchScreenView.Template(o, launch));
        Notifications = new NotificationViewController { Name = "Notification" };
        Notifications.PortraitViewTemplate = NotificationView.Template(Orientation.Portrait);
        Notifications.LandscapeViewTemplate = NotificationView.Template(Orientation.Landscape);
    }

    /// <summary>The update dialog says why, and its one button leads to the store.</summary>
    public static DialogTerms UpdateTerms { get; } = new("Dialog/Update/Title", "Dialog/Update/Text", ["Dialog/Update/Store"]);

    public StandardViewController Loading => ShellRecords.Loading;
    public Dialog1ViewController NetError => ShellRecords.NetError;

    /// <summary>
    /// Start-up's own retry dialog, which only its button closes: while the app starts there is nothing under it, so
    /// closing it without trying again would leave the boot screen with no way on.
    /// </summary>
    public Dialog1ViewController StartRetry { get; } = Dialog1View.Record("StartRetry", DialogTerms.Connection, closable: false);
    public StringViewController Message => ShellRecords.Message;
    public UserViewController Main { get; }
    public Dialog1ViewController Update { get; }
    public Dialog1ViewController Eula { get; }
    public StandardViewController LaunchScreen { get; }
    public NotificationViewController Notifications { get; }

    private static Dialog1ViewController Record(Dialog1ViewController record, Func<Orientation, IViewTemplate<ViewBehaviour<Action>>> template)
    {
        record.PortraitViewTemplate = template(Orientation.Portrait);
        record.LandscapeViewTemplate = template(Orientation.Landscape);
        return record;
    }

    private static StandardViewController Record(StandardViewController record, Func<Orientation, IViewTemplate<ViewBehaviour>> template)
    {
        record.PortraitViewTemplate = template(Orientation.Portrait);
        record.LandscapeViewTemplate = template(Orientation.Landscape);
        return record;
    }
}
