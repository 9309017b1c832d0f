/*
 * Keeps the three actions given to Present until an answer invokes one of them; backing out
 * through Dismiss leaves them uncalled.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>A choice of three; it stores the actions and calls the one chosen.</summary>
public sealed partial class Dialog3View : ViewBehaviour<Action, Action, Action>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Action? optionA, optionB, optionC;

    /// <summary>
    /// A later Present replaces all three actions together, so answers from two calls are never
    /// mixed.
    /// </summary>
    public override Task Present(Action T0Value, Action T1Value, Action T2Value)
    {
        (optionA, optionB, optionC) = (T0Value, T1Value, T2Value);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void OptionA() => optionA?.Invoke();

    public void OptionB() => optionB?.Invoke();

    public void OptionC() => optionC?.Invoke();
}
