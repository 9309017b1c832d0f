/*
 * Wires two text inputs, their validators and a form validator to a button, then types into the
 * form as a player would. A change of text goes to the validator of its input, which marks its
 * box; the form validator combines both results and its event switches the button. The constructor
 * does this wiring for each test, and Field does the part that belongs to one input.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Tests.Account;

/// <summary>A form of two inputs, wired as a template wires them: it says which field is wrong and why, and opens its button only when valid.</summary>
public sealed class FormTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly TextInput email = new("Email");
    private readonly TextInput nickname = new("Nickname");
    private readonly FieldBox emailBox;
    private readonly FieldBox nicknameBox;
    /// <summary>
    /// The button starts closed because the form only reports validity through its event, and
    /// nothing has been typed yet.
    /// </summary>
    private readonly PrimaryButton send = new("Sign up") { Interactable = false };

    public FormTests()
    {
        emailBox = Field("E-mail", email, "Email", out var emailValidator);
        nicknameBox = Field("Nickname", nickname, "Nickname", out var nicknameValidator);
        var form = new FormValidator();
        form.Handlers.AddRange([emailValidator, nicknameValidator]);
        form.OnFormValid += valid => send.Interactable = valid;
        var card = new Card(spacing: 16) { FitHeight = true, Width = 420 };
        card.Pin(0.5f, 0.5f);
        card.Add(emailBox);
        card.Add(nicknameBox);
        card.Add(send);
        card.AddComponent(form);
        SceneManager.ActiveScene.Add(card);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_wrong_field_shows_its_reason_and_the_button_opens_only_when_every_field_is_valid()
    {
        Type(email, "ana.perez@example");
        Type(nickname, "pool4ever");

        Assert.Equal(Theme.Danger, emailBox.Color);
        // Only the e-mail has a reason, so the nickname passed, yet one wrong field is enough to
        // keep the button closed.
        Assert.Equal(["Enter an e-mail address such as name@example.com."], Reasons());
        Assert.False(send.IsInteractable);
        Shell.Tests.Pictures.Save("form.invalid.landscape");

        Type(email, ".com");
        Assert.Empty(Reasons());
        Assert.True(send.IsInteractable);

        // Emptied, a field has nothing to judge: no reason, but the form is not complete either.
        nickname.Text = "";
        Assert.Empty(Reasons());
        Assert.False(send.IsInteractable);
    }

    /// <summary>
    /// Only labels visible on screen are searched, so an empty result means that neither box shows
    /// a reason.
    /// </summary>
    private IEnumerable<string> Reasons() =>
        Shell.Tests.Pictures.VisibleLabels().Where(label => label == emailBox.ReasonLabel || label == nicknameBox.ReasonLabel).Select(label => label.Text);

    /// <summary>
    /// The tap gives the input the focus; the text event names no target and goes to whichever
    /// input has it.
    /// </summary>
    private static void Type(TextInput input, string text)
    {
        Taps.Tap(input);
        UiInput.TextInput(text);
    }

    private static FieldBox Field(string caption, TextInput input, string pattern, out InputFieldValidator validator)
    {
        var box = new FieldBox(caption, input);
        validator = box.AddComponent(new InputFieldValidator().Use(pattern));
        validator.Graphic = box;
        // A lambda cannot capture an out parameter, so the handler needs this local copy of the
        // reference.
        var judge = validator;
        input.Changed += text => judge.Evaluate(text);
        return box;
    }
}
