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

namespace Feltrise.Screens.Tests;

/// <summary>
/// What a lobby test stands on: a fresh frame loop on a test clock, a backend on loopback that the settings point
/// at, a signed-in fake player, the shipped English texts, the theme's sheets, an empty session store and a window.
/// </summary>
public sealed class LobbyWorld : IDisposable
{
    private static readonly Lazy<RecordingBackend> shared = new(() =>
    {
        var backend = new RecordingBackend();
        Resources.Register(new GlobalApiConfig { Host = backend.Host, Protocol = Protocol.http, Timeout = 10 });
        Resources.Register(new GlobalGameConfig
        {
            ReleaseVantorelConfig = new VantorelConfig { ApiKey = "test-key", ApiVersion = "v1" },
            DebugVantorelConfig = new VantorelConfig { ApiKey = "debug-key", ApiVersion = "v0" },
        });
        AppIdentity.DeviceId = "device-1";
        AppIdentity.AppVersion = "2.3.4";
        return backend;
    });

    public LobbyWorld(int width = 1280, int height = 720)
    {
        _ = shared.Value;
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
    /// Runs frames, each a sixtieth of a second of test time, until the task ends. Replies come from a listener on
    /// another thread in real time: a task that has not ended after ten real seconds fails the test.
    /// </summary>
    public void AwaitNetwork(Task task) => Until(() => task.IsCompleted, task);

    /// <summary>Runs frames as <see cref="AwaitNetwork"/> does until the condition holds.</summary>
    public void Until(Func<bool> condition, Task? task = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Loop.Frame();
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
