using Feltrise.Engine.Web;

namespace Quillon.Http;

/// <summary>A stored request with a form body; the form is set at run time and not stored.</summary>
public abstract class WWWFormRequestAsset : RequestAsset, IWWWFormRequest
{
    [Newtonsoft.Json.JsonIgnore]
    public WebForm? Body { get; set; }
}

public class DefaultWWWFormRequestAsset : WWWFormRequestAsset
{
    public override string ToString() => RequestText.Form(this);
}
