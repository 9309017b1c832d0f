/*
 * Builds the three-answer dialog: an answer closes it and then runs the view's matching action,
 * while the close button and Escape go straight to the owner's Dismiss. A caller therefore gets no
 * callback when the player backs out, unlike the two-answer dialog, where Escape runs the second
 * action.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog3View
{
    /// <summary>Three answers stacked, the first the accent; the close button and Escape leave without answering.</summary>
    public static ViewTemplate<Dialog3View> Template(Orientation orientation, Dialog3ViewController owner, DialogTerms terms) =>
        Build<Dialog3View>(view =>
        {
            // Closes before running the action, so whatever the action shows next is not opened
            // ahead of this dialog's dismissal.
            void Answer(Action option)
            {
                owner.Dismiss();
                option();
            }
            var sheet = new Sheet(Texts.Get(terms.Title), onClose: owner.Dismiss)
            {
                DialogParts.Text(Texts.Get(terms.Text)),
                DialogParts.Answers(
                    new PrimaryButton(Texts.Get(terms.Option(0)), () => Answer(view.OptionA)),
                    new SecondaryButton(Texts.Get(terms.Option(1)), () => Answer(view.OptionB)),
                    new SecondaryButton(Texts.Get(terms.Option(2)), () => Answer(view.OptionC))),
            };
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });

    /// <summary>
    /// The templates capture the record as their owner, so it has to exist before they are built
    /// and assigned to it.
    /// </summary>
    public static Dialog3ViewController Record(string name, DialogTerms terms)
    {
        var record = new Dialog3ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms);
        return record;
    }
}
