namespace Quillon.Http;

/// <summary>Where and how requests to one API go.</summary>
public interface IApiConfig
{
    /// <summary>Logs every request and response.</summary>
    bool EnableVerbose { get; }

    /// <summary>Uses the HTTP 100-continue handshake.</summary>
    bool EnableHttpContinue { get; }

    Protocol Protocol { get; }

    /// <summary>Host, optionally with a port and a leading path, for release builds.</summary>
    string? Host { get; }

    /// <summary>The same for development builds.</summary>
    string? DebugHost { get; }

    /// <summary>Time limit of a request in whole seconds; 0 means none.</summary>
    int Timeout { get; }
}
