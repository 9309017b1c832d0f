/*
 * Builds the element trees of the one-, two- and three-option dialogs. Each builder makes buttons
 * from the option terms, with closures over the view and its controller, and lets Frame put them
 * on a sheet inside an overlay. Frame's out argument writes the overlay's canvas group into the
 * view, whose fades depend on it. On a press, Close runs the view's stored action and then the
 * controller's Dismiss.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>
/// The match dialogs' looks: a sheet with a title, a text and a button per option, the first in the accent. Each
/// button runs its option and then dismisses the dialog through <c>owner</c>; Escape gives the last option.
/// </summary>
public static class CustomDialogTemplates
{
    public static ViewTemplate<CustomDialog1View> One(Dialog1ViewController owner, DialogTerms terms) =>
        ViewTemplate.Build<CustomDialog1View>(view =>
        {
            void Answer() => Close(view.Option, owner.Dismiss);
            return Frame(terms, out view.canvasGroup, Answer, new PrimaryButton(Texts.Get(terms.Option(0)), Answer));
        });

    public static ViewTemplate<CustomDialog2View> Two(Dialog2ViewController owner, DialogTerms terms) =>
        ViewTemplate.Build<CustomDialog2View>(view =>
        {
            // Shared by the second button and the back action, so both answer alike: with
            // MatchViews.LeaveTerms, index 1 is the Stay term.
            void AnswerB() => Close(view.OptionB, owner.Dismiss);
            return Frame(terms, out view.canvasGroup, AnswerB,
                new PrimaryButton(Texts.Get(terms.Option(0)), () => Close(view.OptionA, owner.Dismiss)),
                new SecondaryButton(Texts.Get(terms.Option(1)), AnswerB));
        });

    public static ViewTemplate<CustomDialog3View> Three(Dialog3ViewController owner, DialogTerms terms) =>
        ViewTemplate.Build<CustomDialog3View>(view =>
        {
            void AnswerC() => Close(view.OptionC, owner.Dismiss);
            return Frame(terms, out view.canvasGroup, AnswerC,
                new PrimaryButton(Texts.Get(terms.Option(0)), () => Close(view.OptionA, owner.Dismiss)),
                new SecondaryButton(Texts.Get(terms.Option(1)), () => Close(view.OptionB, owner.Dismiss)),
                new SecondaryButton(Texts.Get(terms.Option(2)), AnswerC));
        });

    /// <summary>
    /// The option runs before the dismissal is asked for; an exception from it skips the dismissal.
    /// </summary>
    private static void Close(Action option, Action dismiss)
    {
        option();
        dismiss();
    }

    /// <summary>
    /// The accent button is a separate parameter, so a dialog can't be built without one; others
    /// may be empty, as in One.
    /// </summary>
    private static DialogOverlay Frame(DialogTerms terms, out CanvasGroup canvasGroup, Action back, PrimaryButton accent,
        params SecondaryButton[] others)
    {
        var sheet = new Sheet(Texts.Get(terms.Title))
        {
            DialogParts.Text(Texts.Get(terms.Text)),
            DialogParts.Answers(accent, others),
        };
        return new DialogOverlay(Layers.Dialogs, out canvasGroup, back: back) { sheet };
    }
}
