using Feltrise.Engine.Logging;
using Feltrise.Engine.Web.Pages;

namespace Feltrise.Engine.Device;

/// <summary>
/// Opens an address outside the app with the system's handler, which the host provides; without a host nothing
/// opens. Addresses come from outside (adverts, the store, links in texts), so each goes through the
/// <see cref="ExternalLinks"/> gate first, and one with control characters in it is refused as well.
/// </summary>
public static class UrlOpener
{
    /// <summary>The blank page, opened for an advert without a link.</summary>
    public const string Blank = ExternalLinks.Blank;

    /// <summary>Hands a checked address to the system; the host sets it.</summary>
    public static Action<string> Handler { get; set; } = _ => { };

    public static bool IsAllowed(string? address) => address is not null && !address.Any(char.IsControl) && ExternalLinks.IsAllowed(address);

    /// <summary>
    /// Opens the address when it is allowed; answers whether it was handed on. One of the app's own links is followed
    /// by the app, as the system would hand it back.
    /// </summary>
    public static bool Open(string? address)
    {
        if (address is not null && !address.Any(char.IsControl) && Application.IsOwnLink(address))
        {
            Application.ActivateDeepLink(address.Trim());
            return true;
        }
        if (IsAllowed(address) && ExternalLinks.Open(address, Handler))
            return true;
        Log.Warning($"Refused to open the address \"{address}\"");
        return false;
    }
}
