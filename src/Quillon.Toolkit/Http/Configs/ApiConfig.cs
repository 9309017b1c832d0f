/*
 * Holds API settings as plain mutable properties for callers that build them at run time.
 */
namespace Quillon.Http;

/// <summary>API settings made in code.</summary>
public abstract class ApiConfig : IApiConfig
{
    public bool EnableVerbose { get; set; }
    public bool EnableHttpContinue { get; set; }
    public Protocol Protocol { get; set; }
    public string? Host { get; set; }
    public string? DebugHost { get; set; }
    public int Timeout { get; set; }
}

public sealed class LocalApiConfig : ApiConfig
{
    /// <summary>
    /// Left unset, Protocol is http, Timeout is 0 (no limit) and both hosts are null, so the caller
    /// must fill in the host GetFullUrl will pick.
    /// </summary>
    public LocalApiConfig() { }

    public LocalApiConfig(bool enableVerbose, bool enableHttpContinue, Protocol protocol, string? host, string? debugHost, int timeout)
    {
        EnableVerbose = enableVerbose;
        EnableHttpContinue = enableHttpContinue;
        Protocol = protocol;
        Host = host;
        DebugHost = debugHost;
        Timeout = timeout;
    }
}
