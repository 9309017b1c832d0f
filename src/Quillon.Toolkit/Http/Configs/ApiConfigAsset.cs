using Feltrise.Engine.Settings;

namespace Quillon.Http;

/// <summary>API settings shipped with the app as a settings record.</summary>
public abstract class ApiConfigAsset : SettingsRecord, IApiConfig
{
    public bool EnableVerbose { get; set; }
    public bool EnableHttpContinue { get; set; }
    public Protocol Protocol { get; set; }
    public string? Host { get; set; }
    public string? DebugHost { get; set; }
    public int Timeout { get; set; }
}

/// <summary>Settings for an API other than the app's own backend.</summary>
public class CustomApiConfig : ApiConfigAsset
{
}
