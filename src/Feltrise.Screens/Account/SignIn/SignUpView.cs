using Feltrise.Api.Controllers;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>
/// Registers an e-mail account, or signs up with Google or Apple. As the linking screen a guest sees it, every way
/// links the guest account instead, which keeps its tokens and history. The inputs stay as they are after any
/// outcome; the repeated password only guards the button.
/// </summary>
public sealed partial class SignUpView : ViewBehaviour
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private TextInput emailField = null!;
    private TextInput passwordField = null!;
    private TextInput repeatPasswordField = null!;
    private SignInRecords records = null!;
    private bool isLinking;
    private CancellationToken cancellationToken;
    private SignInProcess process = null!;

    public bool IsLinking => isLinking;

    protected override void OnCreated()
    {
        cancellationToken = Lifetime;
        // A guest who linked an e-mail is signed out until it is verified: the hub behind is no longer theirs.
        process = new SignInProcess(records, cancellationToken) { AfterSignOut = isLinking ? ToLaunchScreen : null };
    }

    public override Task Present() => ViewManager.FadeIn(content, canvasGroup);

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void SigUpWithEmail() => AuthRequest(AuthController.Register(emailField.Text, passwordField.Text));

    public void LinkAccountWithEmail() => AuthRequest(AuthController.LinkWithEmail(emailField.Text, passwordField.Text));

    public void SignUpWithGoogle() => AuthRequest(SignInView.Pending(AuthController.SignInWithGoogle()));

    public void LinkAccountWithGoogle() => AuthRequest(AuthController.LinkWithGoogle());

    public void SignUpWithApple() => AuthRequest(AuthController.SignInWithApple());

    public void LinkAccountWithApple() => AuthRequest(AuthController.LinkWithApple());

    public void OpenSignIn()
    {
        records.SignUp.Dismiss();
        records.SignIn.Present();
    }

    public void Close() => (isLinking ? records.LinkAccount : records.SignUp).Dismiss();

    private void AuthRequest(Task<IAuthUser?> outcome) => process.AuthRequest(outcome).Forget("signing up");

    private static void ToLaunchScreen()
    {
        ViewManager.Dispose();
        App.LaunchScreen.Present();
    }
}
