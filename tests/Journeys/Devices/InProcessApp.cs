using Feltrise.Api.Configs;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Game;
using Feltrise.Game.Services;
using Feltrise.Server.Hosting;
using Feltrise.Shell;
using Feltrise.Shell.Scenes;
using Microsoft.Extensions.Time.Testing;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Journeys.Devices;

/// <summary>
/// The app inside the test's own process, in English on a 1280x720 screen, against the real server on loopback
/// with a real SQLite file. App and server share one test clock. A journey installs the screens and scenes it
/// needs; the interface scene is loaded last.
/// </summary>
public sealed class InProcessApp : IDisposable
{
    private readonly SynchronizationContext? previous = SynchronizationContext.Current;

    public InProcessApp(string name, DateTimeOffset start, Action install)
    {
        Root = Directory.CreateTempSubdirectory($"feltrise-{name}-").FullName;
        Time = new FakeTimeProvider(start);
        DataFolder.Use("journey", Path.Combine(Root, "profile"));
        SceneManager.Reset();
        Resources.Clear();
        UiInput.Reset();
        FrameLoop.Install(Time);
        UiRoot.Resize(1280, 720, 1);
        Screen.Report(1280, 720, 96, new SkiaSharp.SKRectI(0, 0, 1280, 720));
        var options = new ServerOptions { Port = 0, DataFolder = Path.Combine(Root, "server"), Time = Time };
        Server = Task.Run(() => LocalServer.Start(options, _ => { })).GetAwaiter().GetResult();
        GameResources.Load();
        ServiceAddresses.UsePort(Server.Address.Port);
        // The request limit would count on the test clock, which the journeys move by whole seconds.
        GlobalApiConfig.Default.Timeout = 0;
        Engine.Localisation.Texts.SetLanguage("en");
        ThemeSheets.EnsureInstalled();
        HostedClients.Install();
        install();
        var ui = GlobalGameConfig.Instance.UI.BuildIndex;
        SceneManager.Register(ui, "Interface", scene => scene.Add(SceneCover.Template()));
        SceneManager.LoadScene(ui);
        Time.Advance(TimeSpan.FromSeconds(1 / 60.0));
        FrameLoop.Tick();
    }

    /// <summary>The folder of the journey: the app's profile and the server's files below it.</summary>
    public string Root { get; }

    public FakeTimeProvider Time { get; }

    public LocalServer Server { get; }

    public void Dispose()
    {
        Shell.Views.ViewManager.Dispose();
        SceneManager.Reset();
        // The game and the player stay in the process's session otherwise, for the next journey to find.
        Session.Instance.Clear();
        SynchronizationContext.SetSynchronizationContext(previous);
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(Root, recursive: true);
    }
}
