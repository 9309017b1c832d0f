namespace Quillon.Http;

/// <summary>A client for one request: sent once, then disposed.</summary>
public abstract class HttpClient : IHttpClient
{
    public abstract Task<IHttpResponse> Send(CancellationToken cancellationToken);
    public abstract void Abort();
    public abstract void Dispose();
}
