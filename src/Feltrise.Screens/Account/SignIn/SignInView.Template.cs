using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;
using static Feltrise.Screens.Account.SignIn.AuthFormParts;

namespace Feltrise.Screens.Account.SignIn;

public sealed partial class SignInView
{
    /// <summary>
    /// The e-mail form on one card, Google and Apple on another: side by side in landscape, one above the other in
    /// portrait. The sign-in button opens once the address looks like one and a password is typed.
    /// </summary>
    public static ViewTemplate<SignInView> Template(Orientation orientation, SignInRecords records) => Build<SignInView>(view =>
    {
        view.records = records;
        var screen = ScreenFrame.Build(orientation, "SignIn/Title", view.Close, out view.canvasGroup, out view.content, out var column);
        view.accountField = Input("Email", "SignIn/Email/Placeholder", tabIndex: 1);
        view.passwordField = Input("Password", "SignIn/Password/Placeholder", tabIndex: 2, masked: true, maxLength: MaxPasswordLength);
        var email = new InputFieldValidator().Use("Email");
        var password = new InputFieldValidator().Use("None");
        var send = new PrimaryButton(Texts.Get("SignIn/Button"), view.SigInWithEmail) { Name = "SignIn" };
        var form = Part(
            Field("SignIn/Email", view.accountField, email, (v, input) => v.Evaluate(input.Text)),
            Field("SignIn/Password", view.passwordField, password, (v, input) => v.Evaluate(input.Text)),
            send,
            Link("SignIn/Forgot", view.OpenPasswordRecovery));
        Guard(form, send, [email, password], view.accountField, view.passwordField);
        var providers = Part(
            OrLine(),
            Google("SignIn/Google", view.SignInWithGoogle),
            Apple("SignIn/Apple", view.SignInWithApple),
            SwitchLine("SignIn/No Account", "SignIn/To Sign Up", view.OpenSignUp));
        column.Add(Arrange(orientation, form, providers));
        return screen;
    });

    /// <summary>
    /// Two parts side by side in landscape, stacked in portrait. Side by side they are as tall as each other, the
    /// shorter one's content in its middle, so that the two cards read as one pair.
    /// </summary>
    internal static Element Arrange(Orientation orientation, Card first, Card second)
    {
        var landscape = orientation == Orientation.Landscape;
        LinearBox box = landscape
            ? new Row(spacing: 16, alignment: Alignment.UpperLeft) { ChildForceExpandHeight = true }
            : new Column(spacing: 16);
        if (landscape)
            second.Column.ChildAlignment = Alignment.MiddleCenter;
        box.FitHeight = true;
        box.Add(first);
        box.Add(second);
        return box;
    }
}
