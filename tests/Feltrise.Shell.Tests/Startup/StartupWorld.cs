/*
 * Builds the process state that a start-up test needs, then drives the start itself. The
 * constructor puts fakes in the static service slots and registers a scene whose callback makes
 * the link handler and the app. Enter loads that scene and runs frames until the loading overlay
 * has gone. After that a test reads what was shown, opened or raised through the properties here.
 * The state is static, so Dispose has to run before another world is built.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Services;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Links;
using Feltrise.Shell.Tests.Links;

namespace Feltrise.Shell.Tests.Startup;

/// <summary>
/// A first start of the process on a backend on loopback: the app object in an interface scene of its own, with
/// screens that only remember what they were shown with, the shell's own dialogs, and services that answer at once.
/// </summary>
public sealed class StartupWorld : IDisposable
{
    public const int Interface = 0;

    /// <summary>
    /// A new GUID for each world keeps its files apart from those of another run and lets Dispose
    /// delete the folder whole.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "feltrise-startup-tests", Guid.NewGuid().ToString("N"));

    public StartupWorld()
    {
        DataFolder.Use("startup", folder);
        App.Reset();
        DeepLinkHandler.Reset();
        Application.Reset();
        // The property initialisers run before this body, so Backend has already put its own
        // signed-in fake here. This replaces it, and tests set the user through Auth.
        HostedServices.Auth = Auth;
        HostedServices.Google = new FakeGoogleSignIn();
        HostedServices.Push = new ScriptedPush();
        HostedServices.Attribution = new ScriptedAttribution();
        // Backend has made its shared settings record the current instance by now, so this and the
        // next write land on that record.
        GlobalGameConfig.Instance.ReleaseAuthServiceConfig.DatabaseUrl = "http://127.0.0.1:5310/";
        GlobalGameConfig.Instance.UI = new SceneReference { BuildIndex = Interface };
        UrlOpener.Handler = Opened.Add;
        SceneManager.Register(Interface, "Interface", scene =>
        {
            // Links is set before NewApp runs, since NewApp copies it into deepLinkHandler. In the
            // other order the first app would get null.
            Links = new DeepLinkHandler();
            App = NewApp();
            scene.Add(new SceneObject("App") { Links, App });
        });
    }

    public BackendWorld Backend { get; } = new();
    public FakeAuthService Auth { get; } = new();
    public List<string> Opened { get; } = [];
    public List<string> Raised { get; } = [];

    public StandardViewController Launch { get; } = Probes.Screen("launch");
    public UserViewController Hub { get; } = Record(new UserViewController { Name = "hub" });
    public Dialog1ViewController Eula { get; } = Record(new Dialog1ViewController { Name = "eula" });
    public Dialog1ViewController Update { get; } = Record(new Dialog1ViewController { Name = "update" });
    public Dialog1ViewController Retry { get; } = Dialog1View.Record("retry", DialogTerms.Connection, closable: false);

    public App App { get; private set; } = null!;
    public DeepLinkHandler Links { get; private set; } = null!;

    public string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    /// <summary>
    /// Null has two meanings: the hub is not presented, or it was presented with a null user.
    /// </summary>
    public IUser? HubUser => Hub.IsPresented ? ((ArgumentScreen<IUser>)Hub.View!).Argument : null;

    /// <summary>Enters the interface scene, as the first start and every return from a match do, and lets start-up run.</summary>
    public void Enter()
    {
        SceneManager.LoadScene(Interface);
        // The app starts on the first frame, and the busy overlay shows until its start-up has ended.
        Backend.Loop.Frame(0);
        // Until tests its condition before it runs a frame, so without the frame above it would
        // see no overlay and return at once.
        Backend.Until(() => !ShellRecords.Loading.IsPresented);
        // Until leaves the test clock still, so work that waits on the clock gets its 0.2 s here.
        Backend.Loop.Run(0.2);
    }

    /// <summary>The action the dialog was shown with, as its button runs it.</summary>
    public static void Press(Dialog1ViewController dialog) => ((ArgumentScreen<Action>)dialog.View!).Argument!();

    private App NewApp() => new()
    {
        launchScreen = Launch,
        mainView = Hub,
        eulaView = Eula,
        messageView = ShellRecords.Message,
        updateView = Update,
        netErrorView = Retry,
        loadingView = ShellRecords.Loading,
        notificationController = new NotificationViewController { Name = "notification" },
        audioController = Audio(),
        qualityController = new QualityController(),
        deepLinkHandler = Links,
        onStart = [() => Raised.Add("start")],
        onContinue = [() => Raised.Add("continue")],
    };

    internal static AudioController Audio()
    {
        // The groups are looked up on the same mixer that the controller receives.
        var mixer = GameMixer.Configure(new AudioMixer());
        return new AudioController
        {
            audioMixer = mixer,
            amgMusicInterface = mixer.FindGroup(GameMixer.InterfaceMusic),
            amgMusicGame = mixer.FindGroup(GameMixer.GameMusic),
            musics = [new AudioClip("music", new float[64])],
        };
    }

    private static T Record<T>(T record) where T : ExtendedViewController<IUser>
    {
        // One template serves both orientations, so the window's shape does not change what is
        // recorded.
        record.PortraitViewTemplate = record.LandscapeViewTemplate = ArgumentScreen<IUser>.Template(record.Name);
        return record;
    }

    /// <summary>
    /// Overload resolution prefers this non-generic form for a dialog, whose argument is the Action
    /// that Press runs.
    /// </summary>
    private static Dialog1ViewController Record(Dialog1ViewController record)
    {
        record.PortraitViewTemplate = record.LandscapeViewTemplate = ArgumentScreen<Action>.Template(record.Name);
        return record;
    }

    public void Dispose()
    {
        // Screens are dismissed and the loop ended before the app and the services under them are
        // reset.
        Backend.Dispose();
        App.Reset();
        DeepLinkHandler.Reset();
        Application.Reset();
        // A link opened later no longer lands in this world's list.
        UrlOpener.Handler = _ => { };
        Preferences.Save();
        // Directory.Delete throws on a missing path, and a test may have written nothing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
