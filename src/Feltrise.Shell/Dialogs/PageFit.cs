using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Web.Pages;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// Keeps the page's frame as tall as the page it shows, between a floor and the window less its margins, so that
/// a short page sits in a short frame and a long one scrolls in the tallest.
/// </summary>
internal sealed class PageFit(Func<WebPageView?> pageView, float margin) : Component
{
    public const float Floor = 240;

    // The frame's header and its rule over the scrolling page, and some air under the page's last line.
    private const float Chrome = 57 + 16;

    protected override void OnFrame()
    {
        if (SceneObject is not Element frame || pageView() is not { Page: not null } view)
            return;
        var ceiling = Math.Max(Floor, UiRoot.Height - 2 * margin);
        var wanted = Math.Clamp(Chrome + view.Scroll.Content.Bounds.Height, Floor, ceiling);
        if (Math.Abs(frame.Size.Y - wanted) > 0.5f)
            frame.Size = new Vector2(frame.Size.X, wanted);
    }
}
