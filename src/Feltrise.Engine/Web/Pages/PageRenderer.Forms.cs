/*
 * Turns a page's form elements into widgets and ties them to the PageForm carried by the flow.
 * Form puts a new PageForm into the flow, and controls met while walking its content register a
 * name with a function that reads the value later. Submit buttons and text fields pass that form
 * to the host. Controls outside a form are still shown, but register nowhere and submit nothing.
 */
using AngleSharp.Dom;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Element = Feltrise.Engine.Ui.Element;

namespace Feltrise.Engine.Web.Pages;

// Forms and their controls: text fields (one line each), hidden values, drop-down lists and buttons. Buttons that
// follow one another share a row. Check boxes, radio buttons, file and picture inputs are not shown.
internal sealed partial class PageRenderer
{
    private void Form(IElement element, Flow flow)
    {
        // The inner flow differs only in its form and shares the container and the text run with
        // the outer one. Text before the form must therefore be flushed first, and text left at
        // its end flushed again, or paragraphs would run together across the form's edge.
        Flush(flow);
        var method = element.GetAttribute("method")?.Trim().ToLowerInvariant();
        // Anything but "post", including a missing method, makes a form that is not posted.
        var form = new PageForm(element.GetAttribute("action") ?? "", post: method == "post");
        var inner = flow with { Form = form };
        Walk(element, inner);
        Flush(inner);
    }

    private void Control(IElement element, Flow flow)
    {
        var name = element.GetAttribute("name") ?? "";
        var disabled = element.HasAttribute("disabled");
        switch (element.LocalName)
        {
            case "input":
                Input(element, flow, name, disabled);
                return;
            case "textarea":
                Flush(flow);
                AddField(TextField(element, flow, element.TextContent), flow, name, disabled);
                return;
            case "select":
                Flush(flow);
                Select(element, flow, name, disabled);
                return;
            case "button":
                var type = (element.GetAttribute("type") ?? "submit").Trim().ToLowerInvariant();
                // A button element without a type counts as "submit", so inside a form it sends
                // the form.
                AddButton(Collapse(element.TextContent), type, element, flow, name, disabled);
                return;
        }
    }

    private void Input(IElement element, Flow flow, string name, bool disabled)
    {
        var type = (element.GetAttribute("type") ?? "text").Trim().ToLowerInvariant();
        var value = element.GetAttribute("value");
        switch (type)
        {
            // A hidden input adds no widget and does not flush, so it leaves the paragraph around
            // it whole.
            case "hidden":
                if (name.Length > 0 && !disabled)
                    flow.Form?.Add(name, () => value ?? "");
                return;
            case "submit" or "button" or "reset":
                AddButton(value ?? (type == "reset" ? "Reset" : "Submit"), type, element, flow, name, disabled);
                return;
            case "checkbox" or "radio" or "file" or "image" or "range" or "color":
                return;
        }
        // Types not handled above, unknown ones included, become a one-line text field.
        Flush(flow);
        var field = TextField(element, flow, value ?? "");
        field.Masked = type == "password";
        field.Filter = type == "number" ? ContentFilter.Decimal : ContentFilter.None;
        AddField(field, flow, name, disabled);
    }

    private TextInput TextField(IElement element, Flow flow, string value)
    {
        var field = look.Field();
        field.Name = element.GetAttribute("name") ?? element.LocalName;
        field.Text = value;
        field.Placeholder = element.GetAttribute("placeholder") ?? "";
        if (int.TryParse(element.GetAttribute("maxlength"), out var max) && max > 0)
            field.MaxLength = max;
        // A read-only field can't be edited, yet AddField still registers it, so its value is
        // sent. A disabled one is not registered.
        if (element.HasAttribute("readonly"))
            field.Interactable = false;
        // The default submitter is read when the field is submitted, not here: the button that
        // sets it usually comes later in the page, when this line has already run.
        if (flow.Form is { } form)
            field.Submitted += _ => host.Submit(form, form.DefaultSubmitter);
        return field;
    }

    private static void AddField(TextInput field, Flow flow, string name, bool disabled)
    {
        // The form gets a function rather than the text, so it reads what the field holds when
        // asked. A field without a name is shown but not registered.
        if (disabled)
            field.Interactable = false;
        else if (name.Length > 0)
            flow.Form?.Add(name, () => field.Text);
        flow.Container.Add(field);
    }

    private void Select(IElement element, Flow flow, string name, bool disabled)
    {
        var options = new List<(string Value, string Text)>();
        var selected = 0;
        foreach (var option in element.QuerySelectorAll("option"))
        {
            if (option.HasAttribute("disabled"))
                continue;
            var text = Collapse(option.TextContent);
            // The index counts kept options only, so it must be taken before the option is added.
            // With a disabled first option and the third marked selected, Count is 1 there, which
            // is the third option's place in the list. If several are marked, the last wins.
            if (option.HasAttribute("selected"))
                selected = options.Count;
            options.Add((option.GetAttribute("value") ?? text, text));
        }
        var box = new SelectBox(options, selected, look, name.Length > 0 ? name : null);
        if (!disabled && name.Length > 0 && options.Count > 0)
            flow.Form?.Add(name, () => box.Value);
        flow.Container.Add(box);
    }

    /// <summary>
    /// A button: a submit button sends its form (with its own name and value); the others do nothing, as they would
    /// in a browser without scripts. The form's first submit button carries the accent.
    /// </summary>
    private void AddButton(string text, string type, IElement element, Flow flow, string name, bool disabled)
    {
        // Pending text must become a child before ButtonRow looks at the last one; otherwise a
        // button after that text would join the row above it.
        Flush(flow);
        var form = flow.Form;
        var submits = type == "submit" && form is not null;
        (string, string)? submitter = name.Length > 0 ? (name, element.GetAttribute("value") ?? "") : null;
        // Only the first submit button of a form passes this test, as it sets the flag. Its name
        // and value, or null if it has no name, become what a field's submission sends along.
        var primary = submits && !form!.HasSubmitButton;
        if (primary)
        {
            form!.HasSubmitButton = true;
            form.DefaultSubmitter = submitter;
        }
        var button = look.Button(text, primary, submits ? () => host.Submit(form!, submitter) : null);
        button.Name = text;
        button.Interactable = !disabled;
        ButtonRow(flow).Add(button);
    }

    /// <summary>The row that the last button went into, if nothing came between; else a new one.</summary>
    private static Row ButtonRow(Flow flow)
    {
        // Only the container's last child is checked, and by name, since pictures sit in rows too.
        var children = flow.Container.Children;
        if (children.Count > 0 && children[^1] is Row { Name: "Buttons" } row)
            return row;
        var added = new Row(spacing: 12, alignment: Alignment.MiddleLeft, name: "Buttons");
        flow.Container.Add(added);
        return added;
    }

    /// <summary>
    /// A null separator splits at white space, so line breaks and indents in the markup shrink to
    /// single spaces and the ends are trimmed.
    /// </summary>
    private static string Collapse(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
