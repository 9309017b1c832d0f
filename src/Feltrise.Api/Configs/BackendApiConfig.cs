using System.Net;
using Newtonsoft.Json;
using Quillon.Http;

namespace Feltrise.Api.Configs;

/// <summary>
/// The global API settings as the game ships them. A file that names no protocol gets plain HTTP only for a host on
/// loopback (the local server) and HTTPS for any other host.
/// </summary>
public class BackendApiConfig : GlobalApiConfig
{
    /// <summary>The protocol as the settings file names it, or null when it names none.</summary>
    [JsonProperty("Protocol")]
    public new Protocol? Protocol { get; set; }

    public override void OnValidate()
    {
        base.OnValidate();
        base.Protocol = Protocol ?? (IsLoopback(Host) ? Quillon.Http.Protocol.http : Quillon.Http.Protocol.https);
    }

    /// <summary>"127.0.0.1:5310", "localhost", "[::1]:8080/api": the host part, without port or path, is loopback.</summary>
    public static bool IsLoopback(string? host)
    {
        if (string.IsNullOrWhiteSpace(host))
            return false;
        var name = host.Split('/')[0];
        if (name.StartsWith('['))
            name = name[1..name.IndexOf(']')];
        else if (name.Count(c => c == ':') == 1)
            name = name[..name.IndexOf(':')];
        return name.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(name, out var address) && IPAddress.IsLoopback(address));
    }
}
