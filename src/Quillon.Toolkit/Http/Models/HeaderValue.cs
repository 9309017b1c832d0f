namespace Quillon.Http;

/// <summary>One entry of a stored request's header list.</summary>
public sealed class HeaderValue
{
    public HeaderValue() { }

    public HeaderValue(string key, string value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; set; } = "";
    public string Value { get; set; } = "";
}
