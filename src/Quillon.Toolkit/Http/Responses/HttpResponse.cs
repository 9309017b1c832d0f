using Feltrise.Engine.Web;

namespace Quillon.Http;

public abstract class HttpResponse : IHttpResponse
{
    public long StatusCode { get; set; }
    public string? Content { get; set; }
}

/// <summary>The status and the downloaded text of a finished request.</summary>
public class DefaultResponse : HttpResponse
{
    public DefaultResponse() { }

    public DefaultResponse(WebRequest request)
    {
        StatusCode = request.ResponseCode;
        Content = request.DownloadedText;
    }

    public override string ToString() => $"Status Code: {StatusCode}\nContent: \n{Content}";
}
