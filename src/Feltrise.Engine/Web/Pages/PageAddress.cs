namespace Feltrise.Engine.Web.Pages;

/// <summary>Where an address leads: a page the view loads, a message for the app, or nowhere it may go.</summary>
internal enum AddressKind
{
    Page,
    Message,
    Refused,
}

internal static class PageAddress
{
    /// <summary>An address as the view will use it: absolute and normalised for pages, as written for messages.</summary>
    public static (AddressKind Kind, string Address) Classify(string address, string messageScheme)
    {
        var trimmed = Clean(address);
        if (WebPageMessage.IsMessageAddress(trimmed, messageScheme))
            return (AddressKind.Message, trimmed);
        if (Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0)
            return (AddressKind.Page, uri.AbsoluteUri);
        return (AddressKind.Refused, trimmed);
    }

    /// <summary>A reference from a page (a link, a form's action, a redirect) made absolute against the page's address.</summary>
    public static (AddressKind Kind, string Address) Resolve(string pageAddress, string reference, string messageScheme)
    {
        var trimmed = Clean(reference);
        if (WebPageMessage.IsMessageAddress(trimmed, messageScheme))
            return (AddressKind.Message, trimmed);
        if (Uri.TryCreate(pageAddress, UriKind.Absolute, out var page) && Uri.TryCreate(page, trimmed, out var resolved))
            return Classify(resolved.AbsoluteUri, messageScheme);
        return Classify(trimmed, messageScheme);
    }

    /// <summary>The address without its fragment: the part a request carries.</summary>
    public static string WithoutFragment(string address)
    {
        var hash = address.IndexOf('#');
        return hash >= 0 ? address[..hash] : address;
    }

    // Browsers drop surrounding spaces and any tab or line break inside an address.
    private static string Clean(string address) =>
        address.Trim().Replace("\t", "").Replace("\n", "").Replace("\r", "");
}
