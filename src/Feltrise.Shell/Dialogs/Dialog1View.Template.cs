using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog1View
{
    /// <summary>The button closes the dialog, then runs the action; Close and Escape only close it.</summary>
    public static ViewTemplate<Dialog1View> Template(Orientation orientation, Dialog1ViewController owner, DialogTerms terms) =>
        Build<Dialog1View>(view =>
            new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss)
            {
                (view.content = new DialogCard(orientation)
                {
                    new DialogGlyph(terms.Glyph),
                    DialogParts.Title(terms.Title),
                    DialogParts.Body(Texts.Get(terms.Text), muted: true),
                    DialogParts.Buttons(
                        DialogParts.Primary(terms.Option(0), () => { owner.Dismiss(); view.Option(); }),
                        DialogParts.Secondary("Common/Label/Close", owner.Dismiss)),
                }),
            });

    /// <summary>A record of this dialog saying <paramref name="terms"/>, in both orientations.</summary>
    public static Dialog1ViewController Record(string name, DialogTerms terms)
    {
        var record = new Dialog1ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms);
        return record;
    }
}
