namespace Quillon.Http;

/// <summary>A request with a text body, made in code.</summary>
public abstract class HttpRequest : IHttpRequest
{
    public HttpMethod Method { get; set; }
    public string Url { get; set; } = "";
    public IDictionary<string, string>? Headers { get; set; }
    public string? Body { get; set; }
    public IApiConfig? ApiConfig { get; set; }
}

public class DefaultHttpRequest : HttpRequest
{
    public override string ToString() => RequestText.Text(this);
}
