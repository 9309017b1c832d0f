using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>A one-option dialog of the match. It only keeps its action and runs it; its template's button closes it.</summary>
public sealed class CustomDialog1View : ViewBehaviour<Action>
{
    internal CanvasGroup canvasGroup = null!;
    private Action? option;

    public override Task Present(Action T0Value)
    {
        option = T0Value;
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Option() => option?.Invoke();
}
