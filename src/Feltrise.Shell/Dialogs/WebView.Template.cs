using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class WebView
{
    private const float Margin = 24;
    private const float ReadingWidth = 920;
    private const float SideMargin = 12;

    /// <summary>
    /// The page over the dimmed window: a wide reading frame in landscape, the whole window but a margin in
    /// portrait. The page view's own close button dismisses the screen.
    /// </summary>
    public static ViewTemplate<WebView> Template(Orientation orientation, UriViewController owner) => Build<WebView>(view =>
    {
        view.owner = owner;
        view.content = view.iFrame = new Element("Frame");
        if (orientation == Orientation.Landscape)
        {
            view.iFrame.AnchorMin = new Vector2(0.5f, 0);
            view.iFrame.AnchorMax = new Vector2(0.5f, 1);
            view.readingFrame = true;
            view.FitFrame();
        }
        else
            view.iFrame.Stretch(new(SideMargin, Margin, SideMargin, Margin));
        return new DialogOverlay(Layers.WebPage, out view.canvasGroup, scrim: Theme.Scrim) { view.iFrame };
    });

    // The reading frame narrows to the window when the device turns to portrait under an open page, so that the
    // page's close button stays in reach.
    private void FitFrame()
    {
        if (readingFrame)
            iFrame.Size = new Vector2(Math.Min(ReadingWidth, UiRoot.Width - 2 * SideMargin), -2 * Margin);
    }

    public static UriViewController Record(string name)
    {
        var record = new UriViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
