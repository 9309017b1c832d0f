using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Services.Google;
using Feltrise.Services.SignIn;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>What a failed sign-in, sign-up or link tells the player.</summary>
public static class SignInFailure
{
    /// <summary>Google's status for a sign-in that the player cancelled.</summary>
    public const int GoogleCancelledStatus = ConsentGoogleSignIn.CancelledStatus;

    /// <summary>
    /// A refusal of the sign-in service (however deep in aggregates) its translated text; a cancellation, Google's
    /// included, "cancelled"; any other failure, Google's own errors among them, its own message.
    /// </summary>
    public static string Text(Exception failure) => failure switch
    {
        AuthServiceException refusal => refusal.ErrorCode.GetLocalizedString(),
        AggregateException aggregate when aggregate.GetAuthServiceException() is { } refusal => refusal.ErrorCode.GetLocalizedString(),
        GoogleSignInException { StatusCode: GoogleCancelledStatus } or OperationCanceledException => ScriptLocalizations.Error.Cancelled,
        _ => failure.Message,
    };
}
