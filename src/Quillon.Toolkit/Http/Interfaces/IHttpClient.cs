namespace Quillon.Http;

/// <summary>Sends one request once; disposed by its caller when the await has ended.</summary>
public interface IHttpClient : IDisposable
{
    Task<IHttpResponse> Send(CancellationToken cancellationToken);
    void Abort();
}
