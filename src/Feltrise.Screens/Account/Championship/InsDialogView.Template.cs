using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Championship;

public sealed partial class InsDialogView
{
    /// <summary>
    /// A sheet: a line on why, then the five fields (two to a row in landscape) and the send button, which the form's
    /// validators keep off until every field is right. The close button and Escape take it away.
    /// </summary>
    public static ViewTemplate<InsDialogView> Template(Orientation orientation, InsDialogViewController owner) => Build<InsDialogView>(view =>
    {
        var landscape = orientation == Orientation.Landscape;
        var sheet = new Sheet(Texts.Get("Championship/Title"), owner.Dismiss, maxWidth: landscape ? 640 : 480);
        sheet.Add(new Label(Texts.Get("Championship/Text"), TextStyles.Secondary));
        var form = new FormValidator();
        var name = Text("Championship/Field/Name", 64, out view.nameField, form);
        var surname = Text("Championship/Field/Surname", 64, out view.surnameField, form);
        // The backend takes an identity document of 32 characters at most.
        var nic = Text("Championship/Field/NIC", 32, out view.nicField, form);
        view.countryField = new CountryField(Texts.Get("Championship/Field/Country Placeholder"));
        var country = Picked(new FieldBox(Texts.Get("Championship/Field/Country"), view.countryField), new CountryFieldValidator(), form);
        view.countryField.OnValueChanged += value => ((CountryFieldValidator)country.Validator).Evaluate(value);
        view.dateField = new DateField(Texts.Get("Championship/Field/Birthdate Placeholder"));
        var date = Picked(new FieldBox(Texts.Get("Championship/Field/Birthdate"), view.dateField), new DateFieldValidator(), form);
        view.dateField.OnValueChanged += value => ((DateFieldValidator)date.Validator).Evaluate(value);
        foreach (var pair in Pairs(landscape, name, surname, nic, country.Box, date.Box))
            sheet.Add(pair);
        view.sendButton = new PrimaryButton(Texts.Get("Championship/Button/Send"), view.Submit) { Interactable = false };
        form.OnFormValid += valid => view.sendButton.Interactable = valid;
        // Enter in any of the texts sends too, once the form is right.
        foreach (var input in new[] { view.nameField, view.surnameField, view.nicField })
            input.Submitted += _ =>
            {
                if (form.IsValid)
                    view.Submit();
            };
        sheet.Add(view.sendButton);
        sheet.Content.AddComponent(form);
        view.content = sheet.Frame();
        return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
    });

    private static FieldBox Text(string caption, int maxLength, out TextInput input, FormValidator form)
    {
        input = new TextInput(caption) { FlexibleWidth = 1, MaxLength = maxLength };
        var box = new FieldBox(Texts.Get(caption), input) { FlexibleWidth = 1 };
        var validator = box.AddComponent(new InputFieldValidator().Use("None"));
        validator.Graphic = box;
        input.Changed += text => validator.Evaluate(text);
        form.Handlers.Add(validator);
        return box;
    }

    private static (FieldBox Box, IFieldStateHandler Validator) Picked<T>(FieldBox box, FieldValidator<T> validator, FormValidator form)
    {
        box.FlexibleWidth = 1;
        box.AddComponent(validator);
        validator.Graphic = box;
        form.Handlers.Add(validator);
        return (box, validator);
    }

    /// <summary>Two fields to a row in landscape, one in portrait.</summary>
    private static IEnumerable<Element> Pairs(bool landscape, params Element[] fields)
    {
        if (!landscape)
        {
            foreach (var field in fields)
                yield return field;
            yield break;
        }
        for (var i = 0; i < fields.Length; i += 2)
        {
            // Half the row each, whatever a field would ask for: a picker's text does not widen its box.
            var row = new Row(spacing: 16) { ChildForceExpandWidth = true, ChildAlignment = Alignment.UpperLeft };
            foreach (var half in new[] { fields[i], i + 1 < fields.Length ? fields[i + 1] : new Element("Gap") })
            {
                (half.MinWidth, half.PreferredWidth, half.FlexibleWidth) = (0, 0, 1);
                row.Add(half);
            }
            yield return row;
        }
    }
}
