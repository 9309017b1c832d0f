/*
 * Takes a failed sign-in from exception to player text in two steps. GetAuthServiceException digs
 * the service's refusal out of the aggregate, and GetLocalizedString maps an error code to a term
 * of ScriptLocalizations.Error, read in the language current at that call.
 */
using Feltrise.Api.Configs;
using Feltrise.Services.SignIn;

namespace Feltrise.Api.Controllers;

/// <summary>Turns what the sign-in service reports when it refuses into a text for the player.</summary>
public static class AuthExtensions
{
    /// <summary>The sign-in service's refusal inside nested aggregate errors, or null when the cause is another.</summary>
    public static AuthServiceException? GetAuthServiceException(this AggregateException? error)
    {
        // A null error gives null here, passes the loop and returns null.
        Exception? inner = error?.InnerException;
        // Only the first inner exception is followed at each level: Aggregate(Aggregate(refusal))
        // yields the refusal, but one that sits second beside another error is missed. An empty
        // aggregate ends the loop with null.
        while (inner is AggregateException aggregate)
            inner = aggregate.InnerException;
        return inner as AuthServiceException;
    }

    /// <summary>
    /// Codes without a case get the general failure text, so a new code never throws here.
    /// </summary>
    public static string GetLocalizedString(this AuthError code) => code switch
    {
        AuthError.AccountExistsWithDifferentCredentials => ScriptLocalizations.Error.Account_Exists_With_Different_Credentials,
        AuthError.EmailAlreadyInUse => ScriptLocalizations.Error.Email_Already_In_Use,
        AuthError.CredentialAlreadyInUse => ScriptLocalizations.Error.Credential_Already_In_Use,
        AuthError.InvalidEmail => ScriptLocalizations.Error.Invalid_Email,
        AuthError.WrongPassword or AuthError.UserNotFound => ScriptLocalizations.Error.Wrong_Password,
        AuthError.TooManyRequests => ScriptLocalizations.Error.Too_Many_Request,
        AuthError.ProviderAlreadyLinked => ScriptLocalizations.Error.Provider_Already_Linked,
        AuthError.WeakPassword => ScriptLocalizations.Error.Weak_Password,
        AuthError.WebContextCancelled or AuthError.Cancelled => ScriptLocalizations.Error.Cancelled,
        AuthError.UnverifiedEmail => ScriptLocalizations.Error.Unverified_Email,
        _ => ScriptLocalizations.Error.Failure,
    };
}
