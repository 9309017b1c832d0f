using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Billing;

public sealed partial class BillingInfoView
{
    /// <summary>The adult age that the birth date must reach; the backend checks the full date.</summary>
    public const int MinimumAge = 18;

    /// <summary>
    /// Who the player is, then where the money goes, each on a card; two fields a line in landscape. Save opens only
    /// when the name, surname, identity card, country, adult birth date and card photo are all there.
    /// </summary>
    public static ViewTemplate<BillingInfoView> Template(Orientation orientation, UserViewController self) => Build<BillingInfoView>(view =>
    {
        view.self = self;
        var screen = ScreenFrame.Build(orientation, "BillingInfo/Title", view.Close, out view.canvasGroup, out view.content, out var column);
        var form = new FormValidator();
        var wide = orientation == Orientation.Landscape;

        var identity = new Card(spacing: 14) { Name = "Identity" };
        identity.Add(Lines(wide,
            Required(form, "BillingInfo/Label/Name", view.nameField = Input("Name", 64)),
            Required(form, "BillingInfo/Label/Surname", view.surnameField = Input("Surname", 64))));
        var country = new FieldBox(Texts.Get("BillingInfo/Label/Country"), view.countryField = new CountryField(Texts.Get("BillingInfo/Label/Choose")));
        Judge(form, country, new CountryFieldValidator(), v => view.countryField.OnValueChanged += c => v.Evaluate(c));
        var birth = new FieldBox(Texts.Get("BillingInfo/Label/Birthdate"), view.dateField = new DateField(Texts.Get("BillingInfo/Label/Choose")));
        Judge(form, birth, new DateFieldValidator { DefaultMinAge = MinimumAge }, v => view.dateField.OnValueChanged += d => v.Evaluate(d));
        identity.Add(Lines(wide, country, birth));
        var picture = new FieldBox(Texts.Get("BillingInfo/Label/Photo"), view.nicPictureField = new PictureField(Texts.Get("BillingInfo/Label/Add Photo")));
        Judge(form, picture, new PictureFieldValidator(), v => view.nicPictureField.OnValueChanged += p => v.Evaluate(p));
        identity.Add(Lines(wide, Required(form, "BillingInfo/Label/NIC", view.nicField = Input("NIC", 32)), picture));
        column.Add(identity);

        var payment = new Card(spacing: 14) { Name = "Payment" };
        payment.Add(Lines(wide,
            new FieldBox(Texts.Get("BillingInfo/Label/Account"), view.bankAccountField = Input("Account", 64)),
            new FieldBox(Texts.Get("BillingInfo/Label/Paypal"), view.paypalAccountField = Input("Paypal", 128))));
        payment.Add(new FieldBox(Texts.Get("BillingInfo/Label/Address"), view.addressField = Input("Address", 200)));
        var save = new PrimaryButton(Texts.Get("BillingInfo/Button/Save"), view.ChangeBillingInfo) { Interactable = false };
        form.OnFormValid += valid => save.Interactable = valid;
        // Enter in any of the texts saves too, once the form is right.
        foreach (var input in new[] { view.nameField, view.surnameField, view.nicField, view.bankAccountField, view.paypalAccountField, view.addressField })
            input.Submitted += _ =>
            {
                if (form.IsValid)
                    view.ChangeBillingInfo();
            };
        payment.Add(save);
        column.Add(payment);
        column.AddComponent(form);
        return screen;
    });

    private static TextInput Input(string name, int maxLength) => new(name)
    {
        MaxLength = maxLength,
        Style = TextStyles.Body,
        Fill = Theme.Background,
        PreferredHeight = Theme.ControlHeight,
    };

    /// <summary>A field that must not stay empty.</summary>
    private static FieldBox Required(FormValidator form, string term, TextInput input)
    {
        var box = new FieldBox(Texts.Get(term), input);
        Judge(form, box, new InputFieldValidator().Use("None"), v => input.Changed += text => v.Evaluate(text));
        return box;
    }

    /// <summary>Puts the validator on the field's box, which it paints, and in the form.</summary>
    private static void Judge<TValue>(FormValidator form, FieldBox box, FieldValidator<TValue> validator, Action<FieldValidator<TValue>> bind)
    {
        box.AddComponent(validator);
        validator.Graphic = box;
        form.Handlers.Add(validator);
        bind(validator);
    }

    /// <summary>Two fields side by side in landscape, one above the other in portrait.</summary>
    private static Element Lines(bool wide, Element first, Element second)
    {
        if (!wide)
        {
            var stack = new Column(spacing: 14);
            stack.Add(first);
            stack.Add(second);
            return stack;
        }
        // Each field keeps its own height and half the width: a reason shown under one neither stretches its
        // neighbour nor widens itself.
        var row = new Row(spacing: 16) { ChildAlignment = Alignment.UpperLeft };
        first.FlexibleWidth = second.FlexibleWidth = 1;
        first.PreferredWidth = second.PreferredWidth = 0;
        first.FlexibleHeight = second.FlexibleHeight = 0;
        row.Add(first);
        row.Add(second);
        return row;
    }
}
