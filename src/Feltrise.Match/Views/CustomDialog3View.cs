/*
 * Stores three actions on Present for the template's buttons to run, and fades through the canvas
 * group that the template assigns.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>A three-option dialog of the match; see <see cref="CustomDialog1View"/>.</summary>
public sealed class CustomDialog3View : ViewBehaviour<Action, Action, Action>
{
    internal CanvasGroup canvasGroup = null!;
    /// <summary>
    /// Null before the first Present, when the option methods do nothing; Dismiss leaves them set
    /// until another Present replaces all three.
    /// </summary>
    private Action? optionA, optionB, optionC;

    public override Task Present(Action T0Value, Action T1Value, Action T2Value)
    {
        (optionA, optionB, optionC) = (T0Value, T1Value, T2Value);
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void OptionA() => optionA?.Invoke();
    public void OptionB() => optionB?.Invoke();
    public void OptionC() => optionC?.Invoke();
}
