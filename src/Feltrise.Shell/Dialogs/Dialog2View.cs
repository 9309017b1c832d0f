/*
 * Holds the two actions between Present and the press of an answer; closing is left to the
 * template's bindings, as the option methods only invoke.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>A question with two answers; it stores both actions and calls the one chosen.</summary>
public sealed partial class Dialog2View : ViewBehaviour<Action, Action>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Action? optionA, optionB;

    /// <summary>
    /// The actions are stored before the fade starts, so they are in place by the time the dialog
    /// can be answered.
    /// </summary>
    public override Task Present(Action T0Value, Action T1Value)
    {
        (optionA, optionB) = (T0Value, T1Value);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void OptionA() => optionA?.Invoke();

    public void OptionB() => optionB?.Invoke();
}
