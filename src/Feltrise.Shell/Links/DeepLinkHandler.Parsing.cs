using System.Globalization;

namespace Feltrise.Shell.Links;

public sealed partial class DeepLinkHandler
{
    public const string LinkScheme = "feltrise://";
    public const string PathKey = "path";
    public const string NestedLinkKey = "af_dp";

    /// <summary>
    /// The link's host under "path" and each query pair of exactly one "=" (percent-decoded, "+" kept, the later of
    /// equal keys winning, "path" included). A nested link in "af_dp" takes the place of the whole outer link. An
    /// address that cannot be read gives what was parsed before the failure, and a log line.
    /// </summary>
    public static Dictionary<string, object> ParseDeepLinkParamsFromUrl(string? url)
    {
        const string operation = nameof(ParseDeepLinkParamsFromUrl);
        var parameters = new Dictionary<string, object>();
        if (string.IsNullOrEmpty(url))
        {
            Log(operation, "URL is null or empty");
            return parameters;
        }
        try
        {
            var uri = new Uri(url, UriKind.Absolute);
            if (uri.Host.Length > 0)
                parameters[PathKey] = uri.Host;
            foreach (var piece in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = piece.Split('=');
                if (parts.Length == 2)
                    parameters[Uri.UnescapeDataString(parts[0])] = Uri.UnescapeDataString(parts[1]);
            }
            if (parameters.TryGetValue(NestedLinkKey, out var nested) && nested is string inner)
                parameters = ParseDeepLinkParamsFromUrl(inner);
            Log(operation, string.Format(CultureInfo.InvariantCulture, "Parsed {0} parameters from URL: {1} \n {2}", parameters.Count, url,
                string.Join("\n", parameters.Select(entry => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", entry.Key, entry.Value)))));
        }
        catch (Exception failure) when (failure is UriFormatException or ArgumentException or InvalidOperationException)
        {
            Log(operation, "Error parsing URL: " + failure.Message);
        }
        return parameters;
    }
}
