using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Engine.Settings;
using Feltrise.Services;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Api.Tests;

/// <summary>
/// What a test of the backend calls stands on: one recording backend for the whole run, the settings that point at
/// it, a signed-in fake player, a fresh frame loop and an empty session store.
/// </summary>
public sealed class CallContext : IDisposable
{
    public const string IdToken = "id-token-7f3a";
    public const string SignedFields = "token=test-key&lang=EN&user_token=" + IdToken + "&bundle_id=app.feltrise.pool";
    public const string OpenFields = "token=test-key&lang=EN&bundle_id=app.feltrise.pool";

    private static readonly Lazy<(RecordingBackend Backend, GlobalApiConfig Api)> shared = new(() =>
    {
        var backend = new RecordingBackend();
        var api = new GlobalApiConfig { Host = backend.Host, Protocol = Protocol.http, Timeout = 10 };
        Resources.Register(api);
        Resources.Register(new GlobalGameConfig
        {
            ReleaseVantorelConfig = new VantorelConfig { ApiKey = "test-key", ApiVersion = "v1" },
            DebugVantorelConfig = new VantorelConfig { ApiKey = "debug-key", ApiVersion = "v0" },
        });
        AppIdentity.DeviceId = "device-1";
        AppIdentity.AppVersion = "2.3.4";
        return (backend, api);
    });

    public CallContext()
    {
        _ = shared.Value;
        ShippedFiles.UseLanguage("en");
        Backend.Clear();
        Api.EnableVerbose = false;
        Session.Instance.Clear();
        SystemDataController.LastRefresh = DateTime.MinValue;
        HostedServices.Auth = Auth;
        HostedServices.Google = Google;
        HostedServices.Push = new FakePush();
        HostedServices.Attribution = Attribution;
        Auth.CurrentUser = User;
    }

    public RecordingBackend Backend => shared.Value.Backend;
    public GlobalApiConfig Api => shared.Value.Api;
    public TestLoop Loop { get; } = new();
    public FakeUser User { get; } = new(IdToken);
    public FakeAuthService Auth { get; } = new();
    public FakeGoogleSignIn Google { get; } = new();
    public FakeAttribution Attribution { get; } = new();

    /// <summary>Starts a call on this test's frame loop and runs frames until it ends.</summary>
    public T Run<T>(Func<Task<T>> call) => Loop.Await(Loop.Start(call));

    public void Run(Func<Task> call) => Loop.Await(Loop.Start(call));

    public void Dispose()
    {
        Session.Instance.Clear();
        Loop.Dispose();
    }
}
