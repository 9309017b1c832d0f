using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Feltrise.Engine.Tasks;
using Feltrise.Protocol.Auth;

namespace Feltrise.Services.Http;

/// <summary>
/// JSON calls to one hosted service. Each call first waits for <see cref="HostedServices.Ready"/>, and resumes on the
/// caller's synchronisation context, so a call made on the frame loop ends there. A refusal fails with
/// <see cref="ServiceRefusal"/>; no connection or a foreign answer fails with <see cref="ServiceUnreachableException"/>.
/// </summary>
internal sealed class ServiceCalls
{
    private static readonly HttpClient http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = TimeSpan.FromSeconds(20),
    };

    public ServiceCalls(Uri baseAddress)
    {
        // A base without its last "/" would lose its last segment when a path is resolved against it.
        BaseAddress = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
    }

    public Uri BaseAddress { get; }

    public Uri Address(string path) => new(BaseAddress, path.TrimStart('/'));

    /// <summary>Posts <paramref name="body"/> as JSON, with the ID token as bearer when one is given.</summary>
    public async Task<TReply> Post<TReply>(string path, object? body, string? idToken = null)
    {
        await HostedServices.Ready;
        using var outside = OutsideWork.Begin();
        using var request = new HttpRequestMessage(HttpMethod.Post, Address(path))
        {
            Content = body is null ? JsonContent.Create(new { }) : JsonContent.Create(body, body.GetType()),
        };
        if (idToken is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", idToken);

        using var response = await Send(request, path);
        try
        {
            if (response.IsSuccessStatusCode)
                return await response.Content.ReadFromJsonAsync<TReply>() ?? throw new JsonException("empty answer");
            var refusal = await response.Content.ReadFromJsonAsync<AuthErrorReply>();
            if (refusal?.Error is { } error)
                throw new ServiceRefusal((int)response.StatusCode, error.Code, error.Message);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or HttpRequestException)
        {
            throw new ServiceUnreachableException($"{path} gave an answer that is not the service's ({(int)response.StatusCode})", failure);
        }
        throw new ServiceUnreachableException($"{path} gave an answer that is not the service's ({(int)response.StatusCode})");
    }

    private static async Task<HttpResponseMessage> Send(HttpRequestMessage request, string path)
    {
        try
        {
            return await http.SendAsync(request);
        }
        catch (HttpRequestException failure)
        {
            throw new ServiceUnreachableException($"{path} cannot be reached: {failure.Message}", failure);
        }
        catch (TaskCanceledException failure)
        {
            throw new ServiceUnreachableException($"{path} did not answer in time", failure);
        }
    }
}

/// <summary>The service understood the call and refused it, with its code.</summary>
internal sealed class ServiceRefusal(int status, AuthErrorCode code, string message) : Exception(message)
{
    public int Status { get; } = status;
    public AuthErrorCode Code { get; } = code;
}
