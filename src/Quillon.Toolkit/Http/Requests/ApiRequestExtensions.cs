namespace Quillon.Http;

/// <summary>The address operations every request shares.</summary>
public static class ApiRequestExtensions
{
    /// <summary>
    /// "{protocol}://{host}/{Url}", with the debug host in development builds; the bare <c>Url</c> without API
    /// settings. Nothing is trimmed or escaped, so a <c>Url</c> starting with "/" gives two slashes.
    /// </summary>
    public static string GetFullUrl(this IApiRequest request)
    {
        if (request.ApiConfig is not { } config)
            return request.Url;
        var host = DevelopmentBuild.IsActive ? config.DebugHost : config.Host;
        return string.Format("{0}://{1}/{2}", config.Protocol.ToString(), host, request.Url);
    }

    /// <summary>The non-empty pieces of the path, before any "?".</summary>
    public static List<string> GetPathSegments(this IApiRequest request)
    {
        var path = request.Url.Split('?')[0];
        return [.. path.Split('/').Where(piece => piece.Length > 0)];
    }

    /// <summary>
    /// The pairs after the "?", as written (nothing is decoded). Fails on a Url without "?", a pair without "="
    /// or a repeated key; pieces after a second "=" are ignored.
    /// </summary>
    public static Dictionary<string, string> GetQueryParameters(this IApiRequest request)
    {
        var query = request.Url.Split('?')[1];
        var parameters = new Dictionary<string, string>();
        foreach (var pair in query.Split('&'))
        {
            var pieces = pair.Split('=');
            parameters.Add(pieces[0], pieces[1]);
        }
        return parameters;
    }
}
