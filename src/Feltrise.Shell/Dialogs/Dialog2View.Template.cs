/*
 * Builds the two-answer dialog, in which both buttons and Escape pass through one local function
 * that closes the dialog and then runs the chosen action. The actions are read from the view at
 * the moment of the press, so the template can be built before Present supplies them.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class Dialog2View
{
    /// <summary>The first answer is the accent; the second is the way out, and Escape gives it too.</summary>
    public static ViewTemplate<Dialog2View> Template(Orientation orientation, Dialog2ViewController owner, DialogTerms terms) =>
        Build<Dialog2View>(view =>
        {
            // Dismiss comes first, so an action that opens another dialog does so after this one
            // has been told to close.
            void Answer(Action option)
            {
                owner.Dismiss();
                option();
            }
            var sheet = new Sheet(Texts.Get(terms.Title))
            {
                DialogParts.Text(Texts.Get(terms.Text)),
                DialogParts.Answers(
                    new PrimaryButton(Texts.Get(terms.Option(0)), () => Answer(view.OptionA)),
                    new SecondaryButton(Texts.Get(terms.Option(1)), () => Answer(view.OptionB))),
            };
            view.content = sheet.Frame();
            // The sheet gets no close handler, and Escape counts as the second answer, so a caller
            // can rely on that action for a refusal.
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: () => Answer(view.OptionB)) { sheet };
        });

    public static Dialog2ViewController Record(string name, DialogTerms terms)
    {
        var record = new Dialog2ViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record, terms);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record, terms);
        return record;
    }
}
