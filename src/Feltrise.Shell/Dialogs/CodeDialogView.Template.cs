using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class CodeDialogView
{
    private const int MaxCodeLength = 32;

    /// <summary>Enter or the accent button confirms; Cancel and Escape close without confirming.</summary>
    public static ViewTemplate<CodeDialogView> Template(Orientation orientation, StringDialogViewController owner) =>
        Build<CodeDialogView>(view =>
        {
            view.codeField = new TextInput("CodeField")
            {
                Placeholder = Texts.Get("Dialog/Code/Placeholder"),
                MaxLength = MaxCodeLength,
                Style = new TextStyle(Theme.TextSize.Heading, FontWeight.Medium, Theme.Text),
                Fill = Theme.Background,
                Height = 52,
                PreferredHeight = 52,
            };
            view.codeField.Submitted += _ => view.Submit();
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss)
            {
                (view.content = new DialogCard(orientation)
                {
                    new DialogGlyph(GlyphKind.Code),
                    DialogParts.Title("Dialog/Code/Title"),
                    DialogParts.Body(Texts.Get("Dialog/Code/Text"), muted: true),
                    view.codeField,
                    DialogParts.Buttons(
                        DialogParts.Primary("Dialog/Code/Submit", view.Submit),
                        DialogParts.Secondary("Common/Label/Cancel", owner.Dismiss)),
                }),
            };
        });

    public static StringDialogViewController Record(string name)
    {
        var record = new StringDialogViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
