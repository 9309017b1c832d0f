/*
 * Defines what a finished request hands back, with a picture or headers added for two kinds, and a
 * success test computed from the status alone: 204 passes, 304 does not.
 */
using Feltrise.Engine.Graphics;

namespace Quillon.Http;

public interface IHttpResponse
{
    long StatusCode { get; }
    string? Content { get; }
}

public interface ITextureResponse : IHttpResponse
{
    Texture? Texture { get; }
}

public interface IHeadResponse : IHttpResponse
{
    IDictionary<string, string>? Headers { get; }
}

public static class HttpResponseExtensions
{
    extension(IHttpResponse response)
    {
        /// <summary>True exactly for the 2xx statuses.</summary>
        public bool IsSuccessStatusCode => response.StatusCode is >= 200 and < 300;
    }
}
