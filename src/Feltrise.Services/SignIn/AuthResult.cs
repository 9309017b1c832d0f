namespace Feltrise.Services.SignIn;

/// <summary>What a sign-in, link or registration gives: the user it left signed in.</summary>
public sealed record AuthResult(IAuthUser User);
