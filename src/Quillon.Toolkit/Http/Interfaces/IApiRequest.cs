using Feltrise.Engine.Web;

namespace Quillon.Http;

/// <summary>A request to an API; see <see cref="ApiRequestExtensions"/> for the address it resolves to.</summary>
public interface IApiRequest
{
    HttpMethod Method { get; }

    /// <summary>The address relative to the API settings' host, or absolute when there are none.</summary>
    string Url { get; }

    IDictionary<string, string>? Headers { get; }
    IApiConfig? ApiConfig { get; }
}

/// <summary>A request whose body is text.</summary>
public interface IHttpRequest : IApiRequest
{
    string? Body { get; }
}

/// <summary>A request whose body is a form.</summary>
public interface IWWWFormRequest : IApiRequest
{
    WebForm? Body { get; }
}
