using System.Text.Json;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Protocol.Attribution;
using Feltrise.Services.Http;
using EngineLog = Feltrise.Engine.Logging.Log;

namespace Feltrise.Services.Attribution;

/// <summary>
/// The client of the install-attribution service. This install's id is made once and kept in the profile's data
/// folder; each run reports it, learns the attribution id, and hears of a deferred link, which the service hands
/// over only once. Callbacks and the link event come on the thread of the context it was made on.
/// </summary>
public sealed class AttributionClient : IInstallAttribution
{
    private const string LinkScheme = "feltrise://";

    private readonly ServiceCalls calls;
    private readonly string installIdFile;
    private readonly SynchronizationContext main;
    private string appId = "";
    private IConversionReceiver? receiver;
    private Task? reporting;

    public AttributionClient(Uri address, string installIdFile)
    {
        calls = new ServiceCalls(address);
        this.installIdFile = installIdFile;
        main = SynchronizationContext.Current ?? FrameLoop.Context;
    }

    public string AttributionId { get; private set; } = "";

    public event EventHandler<DeepLinkEventArgs>? DeepLinkReceived;

    public void Initialize(string developerKey, string appId, IConversionReceiver? receiver)
    {
        this.appId = appId;
        this.receiver = receiver;
    }

    /// <summary>Reports once per run; a report that failed is made again by the next start.</summary>
    public void Start()
    {
        if (reporting is not null)
            return;
        var report = Report();
        // A report that failed at once has cleared itself already; only one still running is remembered.
        if (!report.IsCompleted)
            reporting = report;
    }

    public void Log(string operation, string message) => EngineLog.Info($"[{operation}] {message}");

    private async Task Report()
    {
        try
        {
            var (installId, isNew) = InstallId();
            var reply = await calls.Post<InstallReply>(AttributionPaths.Install, new InstallRequest(installId, appId));
            AttributionId = reply.AttributionId;
            var conversion = JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["attribution_id"] = reply.AttributionId,
                ["is_first_launch"] = isNew,
            });
            var link = reply.DeferredLink is { } deferred && deferred.StartsWith(LinkScheme, StringComparison.Ordinal)
                ? new DeepLinkEventArgs(DeepLinkStatus.Found, isDeferred: true,
                    new Dictionary<string, object> { [DeepLinkEventArgs.DeepLinkValue] = deferred[LinkScheme.Length..] })
                : new DeepLinkEventArgs(DeepLinkStatus.NotFound, isDeferred: true, data: null);
            Raise(() =>
            {
                receiver?.OnConversionDataSuccess(conversion);
                DeepLinkReceived?.Invoke(this, link);
            });
        }
        catch (Exception failure) when (failure is ServiceUnreachableException or ServiceRefusal or IOException or UnauthorizedAccessException)
        {
            reporting = null;
            Raise(() =>
            {
                receiver?.OnConversionDataFail(failure.Message);
                DeepLinkReceived?.Invoke(this, new DeepLinkEventArgs(DeepLinkStatus.Error, isDeferred: false, data: null));
            });
        }
    }

    /// <summary>The kept id of this install, made on first use.</summary>
    private (string Id, bool IsNew) InstallId()
    {
        if (File.Exists(installIdFile) && File.ReadAllText(installIdFile).Trim() is { Length: > 0 } kept)
            return (kept, false);
        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(installIdFile, made);
        return (made, true);
    }

    private void Raise(Action raise) => main.Post(_ => raise(), null);
}
