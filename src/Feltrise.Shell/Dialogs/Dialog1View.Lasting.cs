using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog1View
{
    /// <summary>
    /// A dialog that stays: its button runs the action on every press and closes nothing, and it has no close button.
    /// The update dialog is one: this version cannot go on, so the store is the only way left.
    /// </summary>
    public static ViewTemplate<Dialog1View> LastingTemplate(Orientation orientation, DialogTerms terms) => Build<Dialog1View>(view =>
    {
        var sheet = new Sheet(Texts.Get(terms.Title))
        {
            DialogParts.Text(Texts.Get(terms.Text)),
            DialogParts.Answers(new PrimaryButton(Texts.Get(terms.Option(0)), view.Option)),
        };
        view.content = sheet.Frame();
        return new DialogOverlay(Layers.Dialogs, out view.canvasGroup) { sheet };
    });
}
