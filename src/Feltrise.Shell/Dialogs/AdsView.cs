using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The advert on entering the hub: its picture, which opens the advert's link when tapped. It can be closed only
/// once its picture has been fetched or given up; closing is the close button's binding.
/// </summary>
public sealed partial class AdsView : ViewBehaviour<IAds>
{
    private Element content = null!;

    /// <summary>The panel that holds the picture.</summary>
    internal Element Panel => content;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage remoteImage = null!;
    private Button closeButton = null!;
    private IAds? ads;

    public bool CanClose => closeButton.Interactable;

    /// <summary>Entry without waiting for the picture: the hub goes on while it loads.</summary>
    public override Task Present(IAds T0Value)
    {
        ads = T0Value;
        AllowClosingAfter(remoteImage.Load(ads.Image)).Forget("loading the advert");
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>Opens the advert's link outside the app, or the blank page when it has none.</summary>
    public void OpenAdLink() => UrlOpener.Open(string.IsNullOrEmpty(ads?.Link) ? UrlOpener.Blank : ads.Link);

    private async Task AllowClosingAfter(Task load)
    {
        try
        {
            await load;
        }
        finally
        {
            if (!closeButton.IsDestroyed)
                closeButton.Interactable = true;
        }
    }
}
