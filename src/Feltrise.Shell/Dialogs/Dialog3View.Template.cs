using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog3View
{
    /// <summary>Three answers stacked, the first the accent; Close and Escape leave without answering.</summary>
    public static ViewTemplate<Dialog3View> Template(Orientation orientation, Dialog3ViewController owner, DialogTerms terms) =>
        Build<Dialog3View>(view =>
        {
            void Answer(Action option)
            {
                owner.Dismiss();
                option();
            }
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss)
            {
                (view.content = new DialogCard(orientation)
                {
                    new DialogGlyph(terms.Glyph),
                    DialogParts.Title(terms.Title),
                    DialogParts.Body(Texts.Get(terms.Text), muted: true),
                    DialogParts.Buttons(
                        DialogParts.Primary(terms.Option(0), () => Answer(view.OptionA)),
                        DialogParts.Secondary(terms.Option(1), () => Answer(view.OptionB)),
                        DialogParts.Secondary(terms.Option(2), () => Answer(view.OptionC)),
                        DialogParts.Secondary("Common/Label/Close", owner.Dismiss)),
                }),
            };
        });

    /// <summary>A record of this dialog saying <paramref name="terms"/>, in both orientations.</summary>
    public static Dialog3ViewController Record(string name, DialogTerms terms)
    {
        var record = new Dialog3ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms);
        return record;
    }
}
