/*
 * Builds the code dialog's sheet and wires its ways out. Enter and the accent button both go
 * through the view's Submit, which passes the text to the stored callback, while the others call
 * the owner's Dismiss. Record makes the controller first and then gives it one template per
 * orientation, each bound to that same controller.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class CodeDialogView
{
    private const int MaxCodeLength = 32;

    /// <summary>Enter or the accent button confirms; Cancel, the close button and Escape close without confirming.</summary>
    public static ViewTemplate<CodeDialogView> Template(Orientation orientation, StringDialogViewController owner) =>
        Build<CodeDialogView>(view =>
        {
            view.codeField = new TextInput("CodeField")
            {
                Placeholder = Texts.Get("Dialog/Code/Placeholder"),
                MaxLength = MaxCodeLength,
                Style = TextStyles.Subheading,
                Fill = Theme.Background,
                PreferredHeight = Theme.ControlHeight + 4,
            };
            // Submit does not dismiss, so after Enter the dialog stays open until the callback's
            // owner closes it.
            view.codeField.Submitted += _ => view.Submit();
            var sheet = new Sheet(Texts.Get("Dialog/Code/Title"), onClose: owner.Dismiss)
            {
                DialogParts.Text(Texts.Get("Dialog/Code/Text")),
                view.codeField,
                DialogParts.Answers(
                    new PrimaryButton(Texts.Get("Dialog/Code/Submit"), view.Submit),
                    new SecondaryButton(Texts.Get("Common/Label/Cancel"), owner.Dismiss)),
            };
            // Present fades in this frame together with the canvas group, so both must be set
            // before the view is presented.
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });

    public static StringDialogViewController Record(string name)
    {
        var record = new StringDialogViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
