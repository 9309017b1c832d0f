using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog2View
{
    /// <summary>The first answer is the accent; the second is the way out, and Escape gives it too.</summary>
    public static ViewTemplate<Dialog2View> Template(Orientation orientation, Dialog2ViewController owner, DialogTerms terms) =>
        Build<Dialog2View>(view =>
        {
            void Answer(Action option)
            {
                owner.Dismiss();
                option();
            }
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: () => Answer(view.OptionB))
            {
                (view.content = new DialogCard(orientation)
                {
                    new DialogGlyph(terms.Glyph),
                    DialogParts.Title(terms.Title),
                    DialogParts.Body(Texts.Get(terms.Text), muted: true),
                    DialogParts.Buttons(
                        DialogParts.Primary(terms.Option(0), () => Answer(view.OptionA)),
                        DialogParts.Secondary(terms.Option(1), () => Answer(view.OptionB))),
                }),
            };
        });

    /// <summary>A record of this dialog saying <paramref name="terms"/>, in both orientations.</summary>
    public static Dialog2ViewController Record(string name, DialogTerms terms)
    {
        var record = new Dialog2ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms);
        return record;
    }
}
