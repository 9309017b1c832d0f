using Feltrise.Engine.Tasks;
using Feltrise.Protocol.Auth;
using Feltrise.Services.Http;

namespace Feltrise.Services.SignIn;

/// <summary>
/// The client of the sign-in service. It keeps the signed-in account between runs (<see cref="KeptSignIn"/>), so
/// <see cref="CurrentUser"/> is known at once after a restart; the first ID token of a run is fetched with the kept
/// refresh token. Each call resumes on the caller's thread; refusals fail with <see cref="AuthServiceException"/>,
/// and a service that cannot be reached with <see cref="ServiceUnreachableException"/>.
/// </summary>
public sealed class AuthClient : IAuthService, IAuthSessionOwner
{
    private readonly ServiceCalls calls;
    private readonly KeptSignIn kept;
    private readonly TimeProvider time;
    private readonly ConsentPages consent;
    private AuthSession? session;

    public AuthClient(AuthClientOptions options)
    {
        calls = new ServiceCalls(options.Address);
        kept = new KeptSignIn(options.KeptSignInFile);
        time = options.Time;
        consent = new ConsentPages(calls, options.OpenPage, time);
        if (kept.Read() is { } restored)
        {
            session = AuthSession.Restore(calls, time, this, restored);
            Check(session).Forget("checking the kept sign-in");
        }
    }

    public IAuthUser? CurrentUser => session?.User;

    /// <summary>The latest request that tells the service a session has ended; it runs in the background.</summary>
    internal Task Revoking { get; private set; } = Task.CompletedTask;

    public async Task<AuthResult?> SignInAnonymouslyAsync() => Begin(await Call(AuthPaths.Anonymous, null));

    public async Task<IAuthUser> SignInWithCredentialAsync(Credential credential)
    {
        var reply = credential switch
        {
            EmailCredential email => await Call(AuthPaths.SignIn, new CredentialsRequest(email.Email, email.Password)),
            GoogleCredential google => await Call(AuthPaths.ProviderSignIn, new ProviderSignInRequest(AuthProviders.Google, google.IdToken)),
            _ => throw new ArgumentException($"The sign-in service takes no {credential.Provider} credential.", nameof(credential)),
        };
        return Begin(reply).User;
    }

    public async Task<AuthResult?> LinkWithCredentialAsync(Credential credential)
    {
        var request = credential switch
        {
            EmailCredential email => new LinkRequest(AuthProviders.Password, email.Email, email.Password, null),
            GoogleCredential google => new LinkRequest(AuthProviders.Google, null, null, google.IdToken),
            _ => throw new ArgumentException($"The sign-in service takes no {credential.Provider} credential.", nameof(credential)),
        };
        return await Link(session ?? throw AuthRefusals.NotSignedIn(), request);
    }

    public async Task<AuthResult?> SignInWithProviderAsync(FederatedProviderRequest request)
    {
        var code = await consent.AskAsync(request.ProviderId, request.Scopes, request.CustomParameters);
        return Begin(await Call(AuthPaths.ProviderSignIn, new ProviderSignInRequest(request.ProviderId, code)));
    }

    public async Task<AuthResult?> LinkWithProviderAsync(FederatedProviderRequest request)
    {
        var current = session ?? throw AuthRefusals.NotSignedIn();
        var code = await consent.AskAsync(request.ProviderId, request.Scopes, request.CustomParameters);
        return await Link(current, new LinkRequest(request.ProviderId, null, null, code));
    }

    public async Task<AuthResult?> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        Begin(await Call(AuthPaths.Register, new CredentialsRequest(email, password)));

    public async Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email)
    {
        try
        {
            return (await calls.Post<ProvidersReply>(AuthPaths.Providers, new ProvidersRequest(email))).Providers;
        }
        catch (ServiceRefusal refusal)
        {
            throw AuthRefusals.From(refusal);
        }
    }

    /// <summary>Signs out on this device at once; the service forgets the refresh token in the background.</summary>
    public void SignOut()
    {
        if (session is not { } ending)
            return;
        End(ending);
        kept.Forget();
    }

    void IAuthSessionOwner.Changed(AuthSession changed)
    {
        if (changed == session)
            kept.Write(changed.RefreshToken, changed.Record);
    }

    void IAuthSessionOwner.Expired(AuthSession expired)
    {
        expired.Close();
        if (expired != session)
            return;
        session = null;
        kept.Forget();
    }

    /// <summary>
    /// Asks the service at once whether a kept session still stands, so that one it has ended (a password reset, a
    /// deleted account) is signed out before start-up looks at <see cref="CurrentUser"/>. The token it fetches is the
    /// one the first request uses; a failure here is met again, and reported, by that request.
    /// </summary>
    private static async Task Check(AuthSession restored)
    {
        try
        {
            await restored.GetIdTokenAsync(forceRefresh: false);
        }
        catch (Exception failure) when (failure is AuthServiceException or ServiceUnreachableException)
        {
        }
    }

    /// <summary>The reply's account becomes the signed-in one; the session it replaces ends.</summary>
    private AuthResult Begin(SignInReply reply)
    {
        if (session is { } previous)
            End(previous);
        session = AuthSession.Open(calls, time, this, reply);
        kept.Write(reply.RefreshToken, reply.User);
        return new AuthResult(session.User);
    }

    private async Task<AuthResult> Link(AuthSession current, LinkRequest request)
    {
        var idToken = await current.GetIdTokenAsync(forceRefresh: false);
        var reply = await Call(AuthPaths.Link, request, idToken);
        var replaced = current.RefreshToken;
        current.Update(reply);
        if (current == session)
            kept.Write(reply.RefreshToken, reply.User);
        if (replaced != reply.RefreshToken)
            Revoke(replaced);
        return new AuthResult(current.User);
    }

    private void End(AuthSession ending)
    {
        ending.Close();
        if (ending == session)
            session = null;
        Revoke(ending.RefreshToken);
    }

    private void Revoke(string refreshToken)
    {
        Revoking = RevokeOrSayWhy(refreshToken);
        Revoking.Forget("ending a session on the sign-in service");
    }

    // The session ends on the device either way; a service out of reach is worth a line, not a failure.
    private async Task RevokeOrSayWhy(string refreshToken)
    {
        try
        {
            await calls.Post<object>(AuthPaths.SignOut, new RefreshRequest(refreshToken));
        }
        catch (ServiceUnreachableException unreachable)
        {
            Engine.Logging.Log.Warning($"The sign-in service was not told that a session ended: {unreachable.Message}");
        }
    }

    private async Task<SignInReply> Call(string path, object? body, string? idToken = null)
    {
        try
        {
            return await calls.Post<SignInReply>(path, body, idToken);
        }
        catch (ServiceRefusal refusal)
        {
            throw AuthRefusals.From(refusal);
        }
    }
}
