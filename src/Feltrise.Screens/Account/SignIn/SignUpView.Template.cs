using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;
using static Feltrise.Screens.Account.SignIn.AuthFormParts;

namespace Feltrise.Screens.Account.SignIn;

public sealed partial class SignUpView
{
    /// <summary>
    /// The e-mail form (address, password, the password again) on one card, Google and Apple on another, laid out as
    /// the sign-in screen. The newcomer's form signs up and leads to the sign-in screen; the guest's links and says
    /// what linking keeps. The button opens once the address looks like one and the password is repeated exactly;
    /// how strong the password must be is the sign-in service's to say.
    /// </summary>
    public static ViewTemplate<SignUpView> Template(Orientation orientation, SignInRecords records, bool linking) => Build<SignUpView>(view =>
    {
        view.records = records;
        view.isLinking = linking;
        var screen = ScreenFrame.Build(orientation, linking ? "Link/Title" : "SignUp/Title", view.Close, out view.canvasGroup, out view.content, out var column);
        view.emailField = Input("Email", "SignIn/Email/Placeholder", tabIndex: 1);
        view.passwordField = Input("Password", "SignUp/Password/Hint", tabIndex: 2, masked: true, maxLength: MaxPasswordLength);
        view.repeatPasswordField = Input("Repeat", "SignUp/Repeat", tabIndex: 3, masked: true, maxLength: MaxPasswordLength);
        var email = new InputFieldValidator().Use("Email");
        var repeat = new RepeatValueValidator { Field = view.passwordField };
        var password = Field("SignIn/Password", view.passwordField, new InputFieldValidator().Use("None"), (v, input) =>
        {
            v.Evaluate(input.Text);
            repeat.Evaluate(view.repeatPasswordField);
        });
        var repeatBox = new Fields.FieldBox(Texts.Get("SignUp/Repeat"), view.repeatPasswordField);
        repeatBox.AddComponent(repeat);
        repeat.Graphic = repeatBox;
        view.repeatPasswordField.Changed += _ => repeat.Evaluate(view.repeatPasswordField);

        var send = new PrimaryButton(Texts.Get(linking ? "Link/Button" : "SignUp/Button"), linking ? view.LinkAccountWithEmail : view.SigUpWithEmail)
        {
            Name = "SignUp",
        };
        var form = Part(
            new Label(Texts.Get(linking ? "Link/Text" : "SignUp/Text"), TextStyles.Body with { Color = Theme.MutedText }),
            Field("SignIn/Email", view.emailField, email, (v, input) => v.Evaluate(input.Text)),
            password,
            repeatBox,
            send);
        Guard(form, send, [email, repeat], view.emailField, view.passwordField, view.repeatPasswordField);
        var providers = linking
            ? Part(OrLine(), Google("Link/Google", view.LinkAccountWithGoogle), Apple("Link/Apple", view.LinkAccountWithApple))
            : Part(OrLine(), Google("SignIn/Google", view.SignUpWithGoogle), Apple("SignIn/Apple", view.SignUpWithApple),
                SwitchLine("SignUp/Have Account", "SignUp/To Sign In", view.OpenSignIn));
        column.Add(SignInView.Arrange(orientation, form, providers));
        return screen;
    });
}
