/*
 * Posts a JSON body to the sign-in service and sorts the answer into a status with either a
 * sign-in reply or an error.
 */
using System.Net;
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Tests.Auth;

/// <summary>The sign-in service's calls as the app makes them.</summary>
public static class AuthClient
{
    /// <summary>
    /// Without a bearer no Authorization header is sent.
    /// </summary>
    public static async Task<(HttpStatusCode Status, SignInReply? Reply, AuthError? Error)> Post(this HttpClient http, string path, object body,
        string? bearer = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        if (bearer is not null)
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", bearer);
        using var reply = await http.SendAsync(request);
        // The status picks which type the body is read as, so the reply is null on a refusal and
        // the error is null on success.
        if (reply.IsSuccessStatusCode)
            return (reply.StatusCode, await reply.Content.ReadFromJsonAsync<SignInReply>(), null);
        return (reply.StatusCode, null, (await reply.Content.ReadFromJsonAsync<AuthErrorReply>())?.Error);
    }
}
