namespace Feltrise.Services.SignIn;

/// <summary>The account of one session, as the app sees it. Its flags follow the session's latest record.</summary>
internal sealed class SignedInUser(AuthSession session) : IAuthUser
{
    public string UserId => session.Record.LocalId;
    public string? Email => session.Record.Email;
    public bool IsAnonymous => session.Record.IsAnonymous;
    public bool IsEmailVerified => session.Record.EmailVerified;

    public Task<string> GetIdTokenAsync(bool forceRefresh) => session.GetIdTokenAsync(forceRefresh);

    public override string ToString() => $"SignedInUser {{ UserId = {UserId}, Anonymous = {IsAnonymous} }}";
}
