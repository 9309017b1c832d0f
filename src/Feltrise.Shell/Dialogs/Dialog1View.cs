using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The one-button dialog: above all the retry dialog after a connection failure, whose button repeats what failed.
/// It only stores the action and calls it; the template's binding closes it.
/// </summary>
public sealed partial class Dialog1View : ViewBehaviour<Action>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Action? option;

    public override Task Present(Action T0Value)
    {
        option = T0Value;
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Option() => option?.Invoke();
}
