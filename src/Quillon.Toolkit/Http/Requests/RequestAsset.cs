using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;

namespace Quillon.Http;

/// <summary>What the two kinds of stored request share: method, address, a header list and an API settings record.</summary>
public abstract class RequestAsset : SettingsRecord
{
    public HttpMethod Method { get; set; }
    public string Url { get; set; } = "";

    /// <summary>The stored headers, in order; <see cref="Headers"/> is built from them at every read.</summary>
    public List<HeaderValue> HeaderList { get; set; } = [];

    public ApiConfigAsset? ApiConfigAsset { get; set; }

    /// <summary>A new dictionary from the list, in list order; a repeated key fails.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public IDictionary<string, string>? Headers
    {
        get
        {
            var headers = new Dictionary<string, string>();
            foreach (var header in HeaderList)
                headers.Add(header.Key, header.Value);
            return headers;
        }
    }

    /// <summary>
    /// The referenced settings; a record without a reference uses the global ones. They are looked up at first use,
    /// not during validation, because records loaded together are registered only after all have been validated.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public IApiConfig? ApiConfig => ApiConfigAsset ??= GlobalApiConfig.Default;

    /// <summary>Repeated header keys are reported.</summary>
    public override void OnValidate()
    {
        if (HeaderList.GroupBy(header => header.Key).Any(group => group.Count() > 1))
            Log.Warning("Headers keys must be unique in HttpRequestAsset: " + Name, this);
    }
}
