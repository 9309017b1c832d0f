/*
 * In-memory replacements for the sign-in, Google, push and attribution services, so that tests run
 * without any of them. Calls that return a task normally answer with one that is already complete.
 * A test steers the answers through settable properties, such as Refusal for a failure or
 * CurrentUser for the account, and reads the recorded calls and requests afterwards.
 */
using Feltrise.Services.Attribution;
using Feltrise.Services.Google;
using Feltrise.Services.Push;
using Feltrise.Services.SignIn;

namespace Feltrise.Api.Tests;

/// <summary>A signed-in account of the fake sign-in service.</summary>
public sealed class FakeUser(string idToken, bool anonymous = false, bool verified = true) : IAuthUser
{
    public string UserId => "user-1";
    public string? Email => anonymous ? null : "ana@example.test";
    public bool IsAnonymous => anonymous;
    public bool IsEmailVerified => verified;
    /// <summary>
    /// While this is set, token requests wait on it, so a test decides when the token arrives or
    /// fails. When it is null the token is there at once.
    /// </summary>
    public TaskCompletionSource<string>? PendingToken { get; set; }

    /// <summary>
    /// The wish for a forced refresh is ignored: the same token comes back either way.
    /// </summary>
    public Task<string> GetIdTokenAsync(bool forceRefresh) => PendingToken?.Task ?? Task.FromResult(idToken);
}

/// <summary>Records what the app asked of the sign-in service and answers with <see cref="User"/>.</summary>
public sealed class FakeAuthService : IAuthService
{
    public IAuthUser? CurrentUser { get; set; }
    public List<string> Calls { get; } = [];
    public List<Credential> Credentials { get; } = [];
    public List<FederatedProviderRequest> ProviderRequests { get; } = [];
    /// <summary>
    /// When set, the calls that go through Answer fail with this exception until it is set to null
    /// again.
    /// </summary>
    public Exception? Refusal { get; set; }

    /// <summary>
    /// The call is recorded before the refusal is checked, so refused calls appear in Calls too. A
    /// refusal arrives through the task and is not thrown directly. Without a current user the task
    /// gives null.
    /// </summary>
    private Task<AuthResult?> Answer(string call)
    {
        Calls.Add(call);
        if (Refusal is { } refusal)
            return Task.FromException<AuthResult?>(refusal);
        return Task.FromResult<AuthResult?>(CurrentUser is { } user ? new AuthResult(user) : null);
    }

    public Task<AuthResult?> SignInAnonymouslyAsync() => Answer("anonymous");

    public async Task<IAuthUser> SignInWithCredentialAsync(Credential credential)
    {
        Credentials.Add(credential);
        // Needs a CurrentUser, because this method has no null result to give. A refusal is thrown
        // at the await, after the credential has been recorded.
        return (await Answer("sign-in " + credential.Provider))!.User;
    }

    public Task<AuthResult?> LinkWithCredentialAsync(Credential credential)
    {
        Credentials.Add(credential);
        return Answer("link " + credential.Provider);
    }

    public Task<AuthResult?> SignInWithProviderAsync(FederatedProviderRequest request)
    {
        ProviderRequests.Add(request);
        return Answer("sign-in " + request.ProviderId);
    }

    public Task<AuthResult?> LinkWithProviderAsync(FederatedProviderRequest request)
    {
        ProviderRequests.Add(request);
        return Answer("link " + request.ProviderId);
    }

    public Task<AuthResult?> CreateUserWithEmailAndPasswordAsync(string email, string password) => Answer("register");

    /// <summary>The identities that the account of any address has.</summary>
    public IReadOnlyList<string> Providers { get; set; } = [AuthProviders.Password];

    /// <summary>
    /// Gives the same list for any address and leaves no entry in Calls.
    /// </summary>
    public Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email) => Task.FromResult(Providers);

    public void SignOut()
    {
        Calls.Add("sign-out");
        // Later sign-in calls answer null until a test sets a user again.
        CurrentUser = null;
    }
}

public sealed class FakeGoogleSignIn : IGoogleSignIn
{
    public GoogleSignInOptions? Options { get; set; }
    public Exception? Refusal { get; set; }

    /// <summary>
    /// Looks at Refusal at the time of the call, so a test must set it beforehand. The account has
    /// the same address as FakeUser.
    /// </summary>
    public Task<GoogleAccount> SignInAsync() =>
        Refusal is { } refusal ? Task.FromException<GoogleAccount>(refusal) : Task.FromResult(new GoogleAccount("ana@example.test", "google-id-token"));

    public void SignOut() { }
}

public sealed class FakePush : IPushMessaging
{
    /// <summary>
    /// The empty accessors drop every handler, so these events are never raised.
    /// </summary>
    public event Action<string>? TokenReceived { add { } remove { } }
    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public void Start() { }

    public Task<string> GetTokenAsync() => Task.FromResult("push-token-1");
}

public sealed class FakeAttribution : IInstallAttribution
{
    /// <summary>
    /// Empty unless a test sets it.
    /// </summary>
    public string AttributionId { get; set; } = "";

    public event EventHandler<DeepLinkEventArgs>? DeepLinkReceived { add { } remove { } }

    public void Initialize(string developerKey, string appId, IConversionReceiver? receiver) { }

    public void Start() { }

    public void Log(string operation, string message) { }
}
