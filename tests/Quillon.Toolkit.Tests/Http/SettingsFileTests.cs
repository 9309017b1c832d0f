/*
 * Writes settings and request records as JSON into a temporary folder, loads them with the
 * settings loader and reads them back through Resources. The full URLs then show which settings
 * each request ended up with: the global ones, or those it names itself.
 */
using Feltrise.Engine.Settings;
using Quillon.Http;

namespace Quillon.Toolkit.Tests.Http;

/// <summary>The API settings and request records as the app ships them: JSON files read by the settings loader.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly string folder = Directory.CreateTempSubdirectory("settings").FullName;

    /// <summary>
    /// The test loop's field initializer has already run and cleared Resources. This drops settings
    /// still held from an earlier test, so that the loaded file is the one found.
    /// </summary>
    public SettingsFileTests() => GlobalApiConfig.Default.Destroy();

    public void Dispose()
    {
        GlobalApiConfig.Default.Destroy();
        loop.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Shipped_records_load_and_a_request_without_settings_gets_the_global_ones()
    {
        File.WriteAllText(Path.Combine(folder, "GlobalApiConfig.json"), """
            { "type": "GlobalApiConfig", "EnableVerbose": true, "Protocol": "https", "Host": "api.test", "DebugHost": "127.0.0.1:5310", "Timeout": 30 }
            """);
        File.WriteAllText(Path.Combine(folder, "Backup.json"), """{ "type": "CustomApiConfig", "Host": "backup.test" }""");
        File.WriteAllText(Path.Combine(folder, "Ping.json"), """
            { "type": "DefaultWWWFormRequestAsset", "Method": "POST", "Url": "v1/ping", "HeaderList": [ { "Key": "A", "Value": "1" } ] }
            """);
        // The settings are referred to by the file name without its extension, here Backup.json.
        File.WriteAllText(Path.Combine(folder, "Status.json"), """
            { "type": "DefaultHttpRequestAsset", "Method": "GET", "Url": "status", "ApiConfigAsset": "Backup" }
            """);

        new SettingsLoader().Load(folder, overridesFolder: null);

        var global = GlobalApiConfig.Default;
        Assert.Equal((true, Protocol.https, "api.test", "127.0.0.1:5310", 30), (global.EnableVerbose, global.Protocol, global.Host, global.DebugHost, global.Timeout));
        var ping = Assert.Single(Resources.LoadAll<DefaultWWWFormRequestAsset>());
        Assert.Same(global, ping.ApiConfig);
        // The address is protocol, host and path joined, and it uses Host although DebugHost is
        // set too.
        Assert.Equal("https://api.test/v1/ping", ping.GetFullUrl());
        Assert.Equal("1", ping.Headers!["A"]);
        var status = Assert.Single(Resources.LoadAll<DefaultHttpRequestAsset>());
        // Backup.json gives no protocol, so http is used, not the https of the global settings.
        Assert.Equal("http://backup.test/status", status.GetFullUrl());
    }
}
