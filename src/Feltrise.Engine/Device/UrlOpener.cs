using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Device;

/// <summary>
/// Opens an address outside the app with the system's handler, which the host provides; without a host nothing
/// opens. Addresses come from outside (adverts, the store, links in texts), so only web pages, mail addresses and
/// the blank page are handed on; anything else (files, other programs' schemes, malformed text) is refused.
/// </summary>
public static class UrlOpener
{
    /// <summary>The blank page, opened for an advert without a link.</summary>
    public const string Blank = "about:blank";

    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Hands a checked address to the system; the host sets it.</summary>
    public static Action<string> Handler { get; set; } = _ => { };

    /// <summary>Whether an address may reach the system's handler.</summary>
    public static bool IsAllowed(string? address)
    {
        if (address == Blank)
            return true;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl))
            return false;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)
            && (uri.Scheme == Uri.UriSchemeMailto || !string.IsNullOrEmpty(uri.Host));
    }

    /// <summary>Opens the address when it is allowed; answers whether it was handed on.</summary>
    public static bool Open(string? address)
    {
        if (!IsAllowed(address))
        {
            Log.Warning($"Refused to open the address \"{address}\"");
            return false;
        }
        var absolute = address == Blank ? Blank : new Uri(address!, UriKind.Absolute).AbsoluteUri;
        Handler(absolute);
        return true;
    }
}
