/*
 * Checks sign-in and sign-out through AuthController, and how service errors are unwrapped and
 * turned into text. Each test gets its own CallContext, whose fake Auth records calls, credentials
 * and provider requests for the assertions to read. The Session store and the interface language
 * are shared statics, so Dispose puts the language back to English before it releases the context.
 * Theory data covers the sign-in rule and the shapes of wrapped exceptions.
 */
using Feltrise.Api.Controllers;
using Feltrise.Engine.Localisation;
using Feltrise.Services.Google;
using Feltrise.Services.SignIn;
using Quillon.Utilities;

namespace Feltrise.Api.Tests.Calls;

public sealed class AuthTests : IDisposable
{
    private readonly CallContext context = new();

    public void Dispose()
    {
        ShippedFiles.UseLanguage("en");
        context.Dispose();
    }

    /// <summary>
    /// Columns are signedIn, anonymous, verified and counts. The second row pairs anonymous with
    /// verified, so it shows that verification alone is not enough.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> Users => new()
    {
        { false, false, false, false },
        { true, true, true, false },
        { true, false, false, false },
        { true, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Users))]
    public void A_kept_sign_in_counts_only_for_a_verified_real_account(bool signedIn, bool anonymous, bool verified, bool counts)
    {
        context.Auth.CurrentUser = signedIn ? new FakeUser("t", anonymous, verified) : null;

        Assert.Equal(counts, AuthController.QuickSigIn());
    }

    [Fact]
    public void Signing_out_empties_the_store_without_notices()
    {
        Session.Instance["user_data"] = new object();
        var notices = 0;
        // The handler is attached after the entry is written, so that write is not counted and any
        // notice would come from SignOut.
        Session.Instance.PropertyChanged += (_, _) => notices++;

        AuthController.SignOut();

        Assert.Null(Session.Instance["user_data"]);
        Assert.Equal(0, notices);
        Assert.Equal(["sign-out"], context.Auth.Calls);
    }

    [Fact]
    public void Apple_is_asked_for_the_address_and_the_name_in_the_interface_language()
    {
        // A language other than the "en" that Dispose restores, so a fixed "en" in the request
        // would fail.
        ShippedFiles.UseLanguage("es");

        context.Run(AuthController.SignInWithApple);

        var request = Assert.Single(context.Auth.ProviderRequests);
        Assert.Equal(AuthProviders.Apple, request.ProviderId);
        Assert.Equal(["email", "name"], request.Scopes);
        Assert.Equal(new Dictionary<string, string> { ["language"] = "es" }, request.CustomParameters);
    }

    [Fact]
    public void A_Google_sign_in_passes_only_its_ID_token_and_stops_when_Google_fails()
    {
        context.Run(AuthController.SignInWithGoogle);
        Assert.Equal(new GoogleCredential("google-id-token", null), Assert.Single(context.Auth.Credentials));

        context.Google.Refusal = new GoogleSignInException(16, "Cancelled");
        Assert.Throws<GoogleSignInException>(() => context.Run(AuthController.LinkWithGoogle));
        // Still one call, the earlier sign-in: the Google exception leaves LinkWithGoogle before
        // it reaches the sign-in service.
        Assert.Single(context.Auth.Calls);
    }

    /// <summary>
    /// The first row nests two aggregates, so looking only one level down would miss the error. The
    /// last row calls the extension method on null, which must return null and not throw.
    /// </summary>
    public static TheoryData<string, Exception?, bool> Wrapped => new()
    {
        { "nested service error", new AggregateException(new AggregateException(new AuthServiceException(AuthError.WrongPassword, "no"))), true },
        { "time-out", new AggregateException(new TimeoutException()), false },
        { "no inner error", new AggregateException(), false },
        { "no error", null, false },
    };

    [Theory]
    [MemberData(nameof(Wrapped))]
    public void The_service_error_is_found_inside_aggregates(string _, Exception? error, bool found)
    {
        var inner = ((AggregateException?)error).GetAuthServiceException();

        Assert.Equal(found, inner is { ErrorCode: AuthError.WrongPassword });
    }

    /// <summary>
    /// Codes may share a text: UserNotFound reads as a wrong password, and both cancel codes give
    /// "Error/Cancelled". The value 99 is cast from a number to stand for a code outside the listed
    /// ones, which falls back to the failure text.
    /// </summary>
    [Theory]
    [InlineData(AuthError.AccountExistsWithDifferentCredentials, "Error/Account Exists With Different Credentials")]
    [InlineData(AuthError.EmailAlreadyInUse, "Error/Email Already In Use")]
    [InlineData(AuthError.CredentialAlreadyInUse, "Error/Credential Already In Use")]
    [InlineData(AuthError.InvalidEmail, "Error/Invalid Email")]
    [InlineData(AuthError.WrongPassword, "Error/Wrong Password")]
    [InlineData(AuthError.UserNotFound, "Error/Wrong Password")]
    [InlineData(AuthError.TooManyRequests, "Error/Too Many Request")]
    [InlineData(AuthError.ProviderAlreadyLinked, "Error/Provider Already Linked")]
    [InlineData(AuthError.WeakPassword, "Error/Weak Password")]
    [InlineData(AuthError.WebContextCancelled, "Error/Cancelled")]
    [InlineData(AuthError.Cancelled, "Error/Cancelled")]
    [InlineData(AuthError.UnverifiedEmail, "Error/Unverified Email")]
    [InlineData(AuthError.Failure, "Error/Failure")]
    [InlineData((AuthError)99, "Error/Failure")]
    public void Each_refusal_has_its_text(AuthError code, string term)
    {
        Assert.Equal(Texts.Get(term), code.GetLocalizedString());
        // Equality alone would also hold if both sides gave back the bare term, so this proves
        // that a real text was found.
        Assert.NotEqual(term, code.GetLocalizedString());
    }
}
