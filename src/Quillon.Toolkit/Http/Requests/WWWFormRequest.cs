using Feltrise.Engine.Web;

namespace Quillon.Http;

/// <summary>A request with a form body, made in code: the shape of every backend call.</summary>
public abstract class WWWFormRequest : IWWWFormRequest
{
    public HttpMethod Method { get; set; }
    public string Url { get; set; } = "";
    public IDictionary<string, string>? Headers { get; set; }
    public WebForm? Body { get; set; }
    public IApiConfig? ApiConfig { get; set; }
}

public class DefaultWWWFormRequest : WWWFormRequest
{
    public override string ToString() => RequestText.Form(this);
}
