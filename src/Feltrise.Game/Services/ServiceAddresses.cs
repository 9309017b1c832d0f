using Feltrise.Api.Configs;
using Quillon.Http;

namespace Feltrise.Game.Services;

/// <summary>
/// Where the game finds its backend and the hosted services, as the settings name them. A port given on the
/// command line replaces the port of every address on loopback: the local server serves them all.
/// </summary>
public static class ServiceAddresses
{
    /// <summary>The backend's root, with the debug host in development builds.</summary>
    public static Uri Backend
    {
        get
        {
            var config = GlobalApiConfig.Default;
            var host = DevelopmentBuild.IsActive ? config.DebugHost : config.Host;
            return new Uri($"{config.Protocol}://{host}/");
        }
    }

    /// <summary>The sign-in, push and attribution services' root; the backend's when the settings name none.</summary>
    public static Uri Hosted =>
        Uri.TryCreate(GlobalGameConfig.Instance.AuthServiceConfig.DatabaseUrl, UriKind.Absolute, out var address) ? address : Backend;

    public static void UsePort(int port)
    {
        var api = GlobalApiConfig.Default;
        api.Host = HostWithPort(api.Host, port);
        api.DebugHost = HostWithPort(api.DebugHost, port);
        var game = GlobalGameConfig.Instance;
        foreach (var auth in new[] { game.ReleaseAuthServiceConfig, game.DebugAuthServiceConfig })
            auth.DatabaseUrl = UrlWithPort(auth.DatabaseUrl, port);
        game.SiteUrl = UrlWithPort(game.SiteUrl, port);
        game.PasswordRecoveryUrl = UrlWithPort(game.PasswordRecoveryUrl, port);
    }

    /// <summary>"127.0.0.1:5310/api" with port 6000 is "127.0.0.1:6000/api"; a host off loopback stays as it is.</summary>
    public static string? HostWithPort(string? host, int port)
    {
        if (host is null || !BackendApiConfig.IsLoopback(host))
            return host;
        var moved = new UriBuilder("http://" + host) { Port = port }.Uri;
        return moved.Authority + (moved.AbsolutePath == "/" && !host.EndsWith('/') ? "" : moved.AbsolutePath);
    }

    public static string? UrlWithPort(string? url, int port) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback
            ? new UriBuilder(address) { Port = port }.Uri.AbsoluteUri
            : url;
}
