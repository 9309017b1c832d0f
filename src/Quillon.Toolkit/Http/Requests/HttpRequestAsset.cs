namespace Quillon.Http;

/// <summary>A stored request with a text body; the body is set at run time and not stored.</summary>
public abstract class HttpRequestAsset : RequestAsset, IHttpRequest
{
    [Newtonsoft.Json.JsonIgnore]
    public string? Body { get; set; }
}

public class DefaultHttpRequestAsset : HttpRequestAsset
{
    public override string ToString() => RequestText.Text(this);
}
