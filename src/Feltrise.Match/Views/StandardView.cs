using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>A plain panel that fades in and vanishes at once: waiting for the rival, the lag rules.</summary>
public sealed partial class StandardView : ViewBehaviour
{
    private CanvasGroup canvasGroup = null!;

    public override Task Present() => ViewManager.FadeIn(canvasGroup);

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);
}
