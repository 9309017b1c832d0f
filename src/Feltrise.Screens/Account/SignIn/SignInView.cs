using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>
/// Signs in by e-mail and password, with Google or with Apple, and opens the password-reset page. After a failed
/// attempt the e-mail stays as typed and the password is emptied.
/// </summary>
public sealed partial class SignInView : ViewBehaviour
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private TextInput accountField = null!;
    private TextInput passwordField = null!;
    private SignInRecords records = null!;
    private SignInProcess process = null!;

    protected override void OnCreated() => process = new SignInProcess(records, Lifetime);

    public override Task Present() => ViewManager.FadeIn(content, canvasGroup);

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void SigInWithEmail() => AuthRequest(Pending(AuthController.SignInWithEmail(accountField.Text, passwordField.Text)));

    public void SignInWithGoogle() => AuthRequest(Pending(AuthController.SignInWithGoogle()));

    public void SignInWithApple() => AuthRequest(AuthController.SignInWithApple());

    /// <summary>The reset page in the app's page screen; settings without its address give a message instead.</summary>
    public void OpenPasswordRecovery()
    {
        if (Uri.TryCreate(Constants.VantorelUrls.PasswordRecovery, UriKind.Absolute, out var page))
            records.WebView.Present(page);
        else
            records.Message.Present(ScriptLocalizations.Error.Failure, records.Message.Dismiss);
    }

    public void OpenSignUp()
    {
        records.SignIn.Dismiss();
        records.SignUp.Present();
    }

    public void Close() => records.SignIn.Dismiss();

    private void AuthRequest(Task<IAuthUser?> outcome) =>
        process.AuthRequest(outcome, afterwards: () =>
        {
            if (!Lifetime.IsCancellationRequested)
                passwordField.Text = "";
        }).Forget("signing in");

    internal static async Task<IAuthUser?> Pending(Task<IAuthUser> signIn) => await signIn;
}
