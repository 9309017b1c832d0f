using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>The frame of a hub section that lists categories: a scrolling column between the header and the tabs.</summary>
public static class ScreenParts
{
    public static Element Root(Orientation orientation, string name, out CanvasGroup canvasGroup, out ScrollView scroll)
    {
        var root = new Element(name) { Layer = Layers.Sections };
        root.Stretch();
        root.Add(canvasGroup = new CanvasGroup { Alpha = 0, BlocksInput = false });
        scroll = HubFrame.PlaceSection(new ScrollView("List"), orientation);
        root.Add(scroll);
        var portrait = orientation == Orientation.Portrait;
        scroll.Content.Layout = new LinearLayout(1)
        {
            Spacing = portrait ? 20 : 24,
            Padding = portrait ? new Padding(16, 16, 16, 24) : new Padding(24, 20, 28, 28),
            ChildForceExpandWidth = true,
        };
        return root;
    }

    /// <summary>What the screen shows with no category at all, in the middle of its area, with a way on if given.</summary>
    public static Element Empty(Orientation orientation, int icon, string term, out Element emptyState,
        string? actionTerm = null, Action? onAction = null)
    {
        emptyState = HubFrame.PlaceSection(new Element("Empty"), orientation);
        var state = new SectionEmptyCard(icon, term, actionTerm, onAction);
        state.Pin(0.5f, 0.42f);
        state.FitHeight = true;
        state.Width = orientation == Orientation.Portrait ? 380 : 420;
        emptyState.Add(state);
        return emptyState;
    }
}
