using System.Text;
using Feltrise.Engine.Web;

namespace Quillon.Http;

public abstract class HeadResponse : IHeadResponse
{
    public long StatusCode { get; set; }
    public string? Content { get; set; }
    public IDictionary<string, string>? Headers { get; set; }
}

/// <summary>The status and the response headers of a HEAD request; it has no content.</summary>
public class DefaultHeadResponse : HeadResponse
{
    public DefaultHeadResponse() { }

    public DefaultHeadResponse(WebRequest request)
    {
        StatusCode = request.ResponseCode;
        Content = null;
        Headers = new Dictionary<string, string>(request.ResponseHeaders, StringComparer.OrdinalIgnoreCase);
    }

    public override string ToString()
    {
        var text = new StringBuilder($"Status Code: {StatusCode}\nContent: {Content}\nHeaders: ");
        foreach (var (key, value) in Headers ?? new Dictionary<string, string>())
            text.Append("   \n").Append(key).Append(": ").Append(value);
        return text.ToString();
    }
}
