using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog1View
{
    /// <summary>
    /// The button closes the dialog, then runs the action; the close button and Escape only close it. A dialog that is
    /// not <paramref name="closable"/> has neither, for a place where closing without the action would leave nothing.
    /// </summary>
    public static ViewTemplate<Dialog1View> Template(Orientation orientation, Dialog1ViewController owner, DialogTerms terms, bool closable = true) =>
        Build<Dialog1View>(view =>
        {
            var sheet = new Sheet(Texts.Get(terms.Title), onClose: closable ? owner.Dismiss : null)
            {
                DialogParts.Text(Texts.Get(terms.Text)),
                DialogParts.Answers(new PrimaryButton(Texts.Get(terms.Option(0)), () => { owner.Dismiss(); view.Option(); })),
            };
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: closable ? owner.Dismiss : null) { sheet };
        });

    /// <summary>A record of this dialog saying <paramref name="terms"/>, in both orientations.</summary>
    public static Dialog1ViewController Record(string name, DialogTerms terms, bool closable = true)
    {
        var record = new Dialog1ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms, closable);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms, closable);
        return record;
    }
}
