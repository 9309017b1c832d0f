using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Services;
using Feltrise.Shell;
using Feltrise.Shell.Views;
using Quillon.Http;
using Quillon.Utilities;
using SkiaSharp;

namespace Feltrise.Shell.Tests;

/// <summary>
/// What a test of screens that call the backend stands on: a fresh frame loop on a test clock, a backend on loopback that the settings point
/// at, a signed-in fake player, the shipped English texts, the theme's sheets, an empty session store and a window.
/// </summary>
public sealed class BackendWorld : IDisposable
{
    // No time limit on requests, which would count on the test clock.
    private static readonly Lazy<RecordingBackend> shared = new(() =>
    {
        AppIdentity.DeviceId = "device-1";
        AppIdentity.AppVersion = "2.3.4";
        return new RecordingBackend();
    });

    private static readonly Lazy<(GlobalApiConfig Api, GlobalGameConfig Game)> settings = new(() => (
        new GlobalApiConfig { Host = shared.Value.Host, Protocol = Protocol.http, Timeout = 0 },
        new GlobalGameConfig
        {
            ReleaseVantorelConfig = new VantorelConfig { ApiKey = "test-key", ApiVersion = "v1" },
            DebugVantorelConfig = new VantorelConfig { ApiKey = "debug-key", ApiVersion = "v0" },
        }));

    // Other test classes clear the resources or leave a default record remembered: put ours back every time.
    private static void UseSettings()
    {
        var (api, game) = settings.Value;
        Resources.Register(api);
        Resources.Register(game);
        while (!ReferenceEquals(GlobalGameConfig.Instance, game))
            GlobalGameConfig.Instance.Destroy();
        while (!ReferenceEquals(GlobalApiConfig.Default, api))
            GlobalApiConfig.Default.Destroy();
    }

    public BackendWorld(int width = 1280, int height = 720)
    {
        _ = shared.Value;
        UseSettings();
        Backend.Clear();
        ShippedFiles.UseLanguage("en");
        ThemeSheets.EnsureInstalled();
        Session.Instance.Clear();
        GlobalGameConfig.Instance.ViewOverrides.Clear();
        SystemDataController.LastRefresh = DateTime.MinValue;
        HostedServices.Auth = new FakeAuthService { CurrentUser = new FakeUser("id-token") };
        UiRoot.Resize(width, height, 1);
        Screen.Report(width, height, 96, new SKRectI(0, 0, width, height));
    }

    public RecordingBackend Backend => shared.Value;

    public TestLoop Loop { get; } = new();

    /// <summary>
    /// Runs frames until the task ends, without moving the test clock: replies come from a listener on another
    /// thread in real time, and waits on the clock are the test's to run. A task that has not ended after ten real
    /// seconds fails the test.
    /// </summary>
    public void AwaitNetwork(Task task) => Until(() => task.IsCompleted, task);

    /// <summary>Runs frames as <see cref="AwaitNetwork"/> does until the condition holds.</summary>
    public void Until(Func<bool> condition, Task? task = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Loop.Frame(0);
            Thread.Yield();
        }
        if (!condition())
            throw new TimeoutException("Nothing came of it.");
        task?.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        ViewManager.Dispose();
        Loop.Dispose();
        Session.Instance.Clear();
    }
}
