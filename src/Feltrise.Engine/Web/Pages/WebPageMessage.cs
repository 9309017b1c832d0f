namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// What a page tells the app by navigating to the view's message scheme, as in
/// <c>feltrise-page://deposit?status=ok</c>: the path ("deposit") and the query's arguments, percent-decoded. The
/// view passes it on as it came.
/// </summary>
public sealed record WebPageMessage(string Path, IReadOnlyDictionary<string, string> Arguments)
{
    /// <summary>The argument's value, or null when the page sent none of that name.</summary>
    public string? this[string name] => Arguments.GetValueOrDefault(name);

    /// <summary>Whether an address belongs to <paramref name="scheme"/> (schemes ignore case).</summary>
    public static bool IsMessageAddress(string address, string scheme) =>
        scheme.Length > 0 && address.Length > scheme.Length && address[scheme.Length] == ':'
        && address.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads a message address; null when it is of another scheme.</summary>
    public static WebPageMessage? Read(string address, string scheme)
    {
        if (!IsMessageAddress(address, scheme))
            return null;
        var rest = address[(scheme.Length + 1)..];
        var hash = rest.IndexOf('#');
        if (hash >= 0)
            rest = rest[..hash];
        var question = rest.IndexOf('?');
        var path = question >= 0 ? rest[..question] : rest;
        var query = question >= 0 ? rest[(question + 1)..] : "";
        return new WebPageMessage(Decode(path.Trim('/')), ReadQuery(query));
    }

    /// <summary>The arguments of a query (without its "?"): a later value of the same name replaces an earlier one.</summary>
    public static Dictionary<string, string> ReadQuery(string query)
    {
        var arguments = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            var name = Decode(equals >= 0 ? pair[..equals] : pair);
            if (name.Length > 0)
                arguments[name] = equals >= 0 ? Decode(pair[(equals + 1)..]) : "";
        }
        return arguments;
    }

    // Form encoding writes a space as '+'; a malformed escape stays as written.
    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
