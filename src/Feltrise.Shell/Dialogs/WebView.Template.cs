using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class WebView
{
    private const float Margin = 24;
    private const float ReadingWidth = 860;
    private const float SideMargin = 12;

    /// <summary>
    /// The page over the dimmed window, centred: a wide reading frame in landscape, the window's width but a margin
    /// in portrait, and as tall as the page within the window. The page view's own close button dismisses the screen.
    /// </summary>
    public static ViewTemplate<WebView> Template(Orientation orientation, UriViewController owner) => Build<WebView>(view =>
    {
        view.owner = owner;
        view.content = view.iFrame = new Element("Frame");
        var landscape = orientation == Orientation.Landscape;
        view.iFrame.AnchorMin = new Vector2(landscape ? 0.5f : 0, 0.5f);
        view.iFrame.AnchorMax = new Vector2(landscape ? 0.5f : 1, 0.5f);
        view.iFrame.Size = new Vector2(landscape ? ReadingWidth : -2 * SideMargin, PageFit.Floor);
        view.iFrame.Pivot = new Vector2(0.5f);
        view.iFrame.Add(new PageFit(() => view.webView, Margin));
        view.readingFrame = landscape;
        view.FitFrame();
        return new DialogOverlay(Layers.WebPage, out view.canvasGroup, scrim: Theme.Scrim) { view.iFrame };
    });

    // The reading frame narrows to the window when the device turns to portrait under an open page, so that the
    // page's close button stays in reach.
    private void FitFrame()
    {
        // A reading frame opened wide keeps within the window when the window turns narrow; the page sets its height.
        if (readingFrame)
            iFrame.Size = new Vector2(Math.Min(ReadingWidth, UiRoot.Width - 2 * SideMargin), iFrame.Size.Y);
    }

    public static UriViewController Record(string name)
    {
        var record = new UriViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
