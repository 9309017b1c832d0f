using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>How to play: the controls, the two games and the kinds of competition, on a full screen that fades in.</summary>
public sealed partial class HelpView : ViewBehaviour
{
    private CanvasGroup canvasGroup = null!;

    public override Task Present() => ViewManager.FadeIn(canvasGroup);

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);
}
