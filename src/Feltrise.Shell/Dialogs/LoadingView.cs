using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The busy overlay while a request runs: it fades in, then keeps taps away until the request ends, and vanishes
/// at once. It has no way out of its own: it goes when the request does.
/// </summary>
public sealed partial class LoadingView : ViewBehaviour
{
    private CanvasGroup canvasGroup = null!;

    public override Task Present() => ViewManager.FadeIn(canvasGroup);

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);
}
