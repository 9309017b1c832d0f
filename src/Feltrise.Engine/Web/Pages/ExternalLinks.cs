namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// The gate in front of the system's URL handler: only web pages (http, https), mail addresses and "about:blank"
/// pass. Anything else (file, javascript, a custom scheme, a bare path) could make the system run or open something
/// on the player's machine, so it is refused.
/// </summary>
public static class ExternalLinks
{
    public const string Blank = "about:blank";

    public static bool IsAllowed(string? address) => Checked(address) is not null;

    /// <summary>
    /// Hands an allowed address, in its normalised form, to <paramref name="opener"/> (the host's URL opener, never a
    /// shell command); returns false and opens nothing when the address is refused.
    /// </summary>
    public static bool Open(string? address, Action<string> opener)
    {
        ArgumentNullException.ThrowIfNull(opener);
        if (Checked(address) is not { } allowed)
            return false;
        opener(allowed);
        return true;
    }

    private static string? Checked(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return null;
        var trimmed = address.Trim();
        if (string.Equals(trimmed, Blank, StringComparison.OrdinalIgnoreCase))
            return Blank;
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri))
            return null;
        return uri.Scheme switch
        {
            "http" or "https" when uri.Host.Length > 0 => uri.AbsoluteUri,
            "mailto" when uri.AbsoluteUri.Length > "mailto:".Length => uri.AbsoluteUri,
            _ => null,
        };
    }
}
