using Feltrise.Protocol.Auth;
using Feltrise.Services.Http;

namespace Feltrise.Services.SignIn;

/// <summary>
/// One account signed in on this device: its refresh token, its latest record, and an ID token that is renewed
/// shortly before it expires. Callers that ask for the token while a renewal runs share that renewal.
/// </summary>
internal sealed class AuthSession
{
    // Renew this long before the expiry, so that a token is never sent in its last moments; at most half its life.
    private static readonly TimeSpan EarlyRenewal = TimeSpan.FromMinutes(5);

    private readonly ServiceCalls calls;
    private readonly TimeProvider time;
    private readonly IAuthSessionOwner owner;
    private string? idToken;
    private DateTimeOffset renewAt;
    private Task<string>? renewing;

    private AuthSession(ServiceCalls calls, TimeProvider time, IAuthSessionOwner owner, string refreshToken, AuthUser record)
    {
        this.calls = calls;
        this.time = time;
        this.owner = owner;
        RefreshToken = refreshToken;
        Record = record;
        User = new SignedInUser(this);
    }

    public string RefreshToken { get; private set; }
    public AuthUser Record { get; private set; }
    public SignedInUser User { get; }
    public bool IsClosed { get; private set; }

    public static AuthSession Open(ServiceCalls calls, TimeProvider time, IAuthSessionOwner owner, SignInReply reply)
    {
        var session = new AuthSession(calls, time, owner, reply.RefreshToken, reply.User);
        session.TakeIdToken(reply);
        return session;
    }

    /// <summary>A session from the kept sign-in: it has no ID token until the first one is asked for.</summary>
    public static AuthSession Restore(ServiceCalls calls, TimeProvider time, IAuthSessionOwner owner, KeptSignIn.Contents kept) =>
        new(calls, time, owner, kept.RefreshToken, kept.User);

    /// <summary>Takes what a link answered: the same account with a new record and a new pair of tokens.</summary>
    public void Update(SignInReply reply)
    {
        RefreshToken = reply.RefreshToken;
        Record = reply.User;
        TakeIdToken(reply);
    }

    public void Close() => IsClosed = true;

    public Task<string> GetIdTokenAsync(bool forceRefresh)
    {
        if (IsClosed)
            return Task.FromException<string>(new AuthServiceException(AuthError.Failure, "This account is no longer signed in."));
        if (!forceRefresh && idToken is { } current && time.GetUtcNow() < renewAt)
            return Task.FromResult(current);
        if (renewing is { } shared)
            return shared;
        var renewal = Renew();
        if (!renewal.IsCompleted)
            renewing = renewal;
        return renewal;
    }

    private async Task<string> Renew()
    {
        try
        {
            var reply = await calls.Post<SignInReply>(AuthPaths.Refresh, new RefreshRequest(RefreshToken));
            if (IsClosed)
                throw new AuthServiceException(AuthError.Failure, "This account is no longer signed in.");
            Update(reply);
            owner.Changed(this);
            return reply.IdToken;
        }
        catch (ServiceRefusal refusal)
        {
            if (refusal.Code == AuthErrorCode.SessionExpired)
                owner.Expired(this);
            throw AuthRefusals.From(refusal);
        }
        finally
        {
            renewing = null;
        }
    }

    private void TakeIdToken(SignInReply reply)
    {
        var lifetime = TimeSpan.FromSeconds(Math.Max(0, reply.ExpiresInSeconds));
        var early = lifetime / 2 < EarlyRenewal ? lifetime / 2 : EarlyRenewal;
        idToken = reply.IdToken;
        renewAt = time.GetUtcNow() + lifetime - early;
    }
}

/// <summary>What a session tells the client that holds it.</summary>
internal interface IAuthSessionOwner
{
    /// <summary>The session's record or tokens changed: keep them.</summary>
    void Changed(AuthSession session);

    /// <summary>The service no longer knows the session: the account is signed out on this device.</summary>
    void Expired(AuthSession session);
}
