using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>The pieces that the sign-in and sign-up forms share: their inputs, the line between the ways, the ways.</summary>
public static class AuthFormParts
{
    public const int MaxEmailLength = 254;
    public const int MaxPasswordLength = 128;

    public static TextInput Input(string name, string placeholderTerm, int tabIndex, bool masked = false, int maxLength = MaxEmailLength) => new(name)
    {
        Placeholder = Texts.Get(placeholderTerm),
        Masked = masked,
        MaxLength = maxLength,
        TabIndex = tabIndex,
        Style = TextStyles.Body,
        Fill = Theme.Background,
        PreferredHeight = Theme.ControlHeight + 4,
    };

    /// <summary>The input under its caption, judged by <paramref name="validator"/> on every change.</summary>
    public static FieldBox Field<T>(string captionTerm, TextInput input, T validator, Action<T, TextInput> evaluate)
        where T : FieldValidator<string?>
    {
        var box = new FieldBox(Texts.Get(captionTerm), input);
        box.AddComponent(validator);
        validator.Graphic = box;
        input.Changed += _ => evaluate(validator, input);
        return box;
    }

    /// <summary>The form's send button opens only while every handler is valid; Enter in any input sends it too.</summary>
    public static FormValidator Guard(Element form, Button send, IEnumerable<IFieldStateHandler> handlers, params TextInput[] inputs)
    {
        var guard = form.AddComponent(new FormValidator());
        guard.Handlers.AddRange(handlers);
        guard.OnFormValid += valid => send.Interactable = valid;
        send.Interactable = false;
        foreach (var input in inputs)
            input.Submitted += _ =>
            {
                if (guard.IsValid)
                    send.Click();
            };
        return guard;
    }

    /// <summary>"or" between two lines: the e-mail way above, the providers below.</summary>
    public static Row OrLine()
    {
        var row = new Row(spacing: 12, alignment: Alignment.MiddleCenter) { Name = "Or", ChildForceExpandWidth = false };
        row.Add(new Divider { FlexibleWidth = 1 });
        row.Add(new Label(Texts.Get("SignIn/Or"), TextStyles.Secondary) { Wrap = false, FlexibleWidth = 0 });
        row.Add(new Divider { FlexibleWidth = 1 });
        return row;
    }

    public static SecondaryButton Provider(string term, int icon, Action onClick) =>
        new(Texts.Get(term), onClick, SpriteSheet.Icons[icon]) { Name = term };

    public static SecondaryButton Google(string term, Action onClick) => Provider(term, Icon.Google, onClick);

    public static SecondaryButton Apple(string term, Action onClick) => Provider(term, Icon.Apple, onClick);

    /// <summary>A question and the quiet button that answers it: the way to the other screen.</summary>
    public static Row SwitchLine(string questionTerm, string answerTerm, Action onClick)
    {
        var row = new Row(spacing: 4, alignment: Alignment.MiddleCenter) { Name = "Switch", ChildForceExpandWidth = false };
        row.Add(new Label(Texts.Get(questionTerm), TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 11 });
        row.Add(Link(answerTerm, onClick));
        return row;
    }

    /// <summary>A button that reads as a link: accent text, no fill until hovered.</summary>
    public static Button Link(string term, Action onClick) =>
        new(Texts.Get(term), onClick, TextStyles.Button with { Color = Theme.Accent }, name: term)
        {
            Colors = ButtonColors.Ghost,
            CornerRadius = Theme.ControlRadius,
            MinHeight = 36,
            FlexibleWidth = 0,
        };

    /// <summary>A card of its own for a part of the form, so the landscape layout can set the parts side by side.</summary>
    public static Card Part(params Element[] children)
    {
        var card = new Card(spacing: 16, padding: new Padding(24)) { FitHeight = true, FlexibleWidth = 1, PreferredWidth = 0 };
        foreach (var child in children)
            card.Add(child);
        return card;
    }
}
