/*
 * Keeps the two actions that Present receives so that the template's buttons can run them through
 * OptionA and OptionB; neither method closes the dialog.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>A two-option dialog of the match; see <see cref="CustomDialog1View"/>.</summary>
public sealed class CustomDialog2View : ViewBehaviour<Action, Action>
{
    /// <summary>
    /// Assigned by the template while it builds the view; both fades need it.
    /// </summary>
    internal CanvasGroup canvasGroup = null!;
    private Action? optionA, optionB;

    public override Task Present(Action T0Value, Action T1Value)
    {
        (optionA, optionB) = (T0Value, T1Value);
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void OptionA() => optionA?.Invoke();
    public void OptionB() => optionB?.Invoke();
}
