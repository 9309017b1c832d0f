using System.Security.Cryptography;
using Feltrise.Engine.Localisation;
using Feltrise.Protocol.Auth;
using Feltrise.Services.Http;

namespace Feltrise.Services.SignIn;

/// <summary>
/// A federated provider's consent page, opened in the player's browser. The page sends the browser back to a
/// listener on this device with a one-time code; the state, new for each page, proves that the return answers it.
/// </summary>
internal sealed class ConsentPages(ServiceCalls calls, Func<string, bool>? openPage, TimeProvider time)
{
    /// <summary>How long the page may stay open; the service's codes live as long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public const string ReturnTerm = "SignIn/Label/Back To Game";

    /// <summary>The provider's code for the account that the player chose. A cancelled page fails as cancelled.</summary>
    public async Task<string> AskAsync(string provider, IEnumerable<string> scopes, IReadOnlyDictionary<string, string> parameters)
    {
        await HostedServices.Ready;
        using var redirect = new LoopbackRedirect();
        var state = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var query = new List<KeyValuePair<string, string>>
        {
            new("provider", provider),
            new("state", state),
            new("redirect_uri", redirect.Address.AbsoluteUri),
        };
        if (string.Join(' ', scopes) is { Length: > 0 } scope)
            query.Add(new("scope", scope));
        query.AddRange(parameters);
        var page = calls.Address(AuthPaths.Consent) + "?" + string.Join('&', query.Select(p => $"{Uri.EscapeDataString(p.Key)}={Uri.EscapeDataString(p.Value)}"));
        if (openPage is null || !openPage(page))
            throw new AuthServiceException(AuthError.WebContextCancelled, "The sign-in page cannot be opened here.");

        using var patience = new CancellationTokenSource(Patience, time);
        Dictionary<string, string> answer;
        try
        {
            answer = await redirect.WaitAsync(state, Texts.Get(ReturnTerm), patience.Token);
        }
        catch (OperationCanceledException)
        {
            throw new AuthServiceException(AuthError.WebContextCancelled, "The sign-in page was not completed in time.");
        }
        if (answer.GetValueOrDefault("code") is { Length: > 0 } code)
            return code;
        throw new AuthServiceException(AuthError.WebContextCancelled, "The sign-in page was cancelled.");
    }
}
