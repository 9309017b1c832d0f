/*
 * Builds the hub's fixed frame: a header with the player and the balances, and a strip of section
 * tabs. The template copies the hub's records into the view, then creates the elements and stores
 * those the view fills in later, such as the labels and the picture. Clicks in the header go to
 * the view, while the tabs call the hub's own navigation. Both parts take their measures from
 * HubFrame, which also places the sections, so the two must keep using the same numbers.
 */
using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Hub;

public sealed partial class MainView
{
    /// <summary>
    /// The header and the hub's tabs. Only they take the pointer: the rest of the window belongs to the section
    /// underneath.
    /// </summary>
    public static ViewTemplate<MainView> Template(Orientation orientation, MainViewController hub) => Build<MainView>(view =>
    {
        var portrait = orientation == Orientation.Portrait;
        // The records are read from the hub as the view is built, so a record replaced on the hub
        // afterwards does not reach this view.
        view.waitingRoomView = hub.WaitingRoomView;
        view.matchmakingView = hub.MatchmakingView;
        view.profileView = hub.ProfileView;
        view.messageView = hub.MessageView;
        view.sidebarView = hub.SidebarView;
        var root = new Element("Hub") { Layer = Layers.HubHeader };
        root.Stretch();
        // Starts fully transparent, so the frame stays unseen until the group's alpha is raised.
        root.Add(view.canvasGroup = new CanvasGroup { Alpha = 0, BlocksInput = false });
        root.Add(new HubBackdrop());
        root.Add(Header(view, portrait));
        root.Add(Tabs(hub, portrait));
        return root;
    });

    private static Element Header(MainView view, bool portrait)
    {
        var header = new Panel("Header") { Fill = Theme.Surface };
        header.AnchorMin = Vector2.Zero;
        header.AnchorMax = new Vector2(1, 0);
        header.Pivot = Vector2.Zero;
        // The anchors span the parent's width, so a width of 0 means exactly as wide as the
        // parent.
        header.Size = new Vector2(0, HubFrame.HeaderHeight(portrait ? Orientation.Portrait : Orientation.Landscape));

        var row = new Row(spacing: portrait ? 8 : 12, padding: portrait ? new Padding(12, 0, 8, 0) : new Padding(26, 0, 28, 0));
        header.Add(row.Stretch());
        row.Add(Avatar(view, portrait ? 40 : 44));
        // The nickname is shown as typed: with rich text off, tags in it are not interpreted.
        row.Add(view.nicknameLabel = new Label("", TextStyles.Subheading)
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            RichText = false,
            // Short of room, a long nickname gives way before the balances do.
            MinWidth = 40,
        });
        row.Add(view.countryLabel = new Label("", TextStyles.Subheading) { Wrap = false, Sprites = SpriteSheet.Flags });
        // Takes up the spare width, which pushes the balances and the menu button to the right
        // edge.
        row.Add(new Spacer());
        row.Add(new BalancePill(Currency.Tokens, out view.tokenLabel, compact: portrait));
        row.Add(new BalancePill(Currency.Cash, out view.cashLabel, compact: portrait));
        row.Add(new IconButton(Icon.Menu, view.OpenSidebar));

        var line = new Divider();
        header.Add(line);
        line.AnchorMin = new Vector2(0, 1);
        line.AnchorMax = Vector2.One;
        // The pivot at the line's own bottom keeps it inside the header, on its last unit of
        // height.
        line.Pivot = new Vector2(0.5f, 1);
        line.Size = new Vector2(0, 1);
        return header;
    }

    /// <summary>The player's picture, over a placeholder until it comes; a click opens the profile.</summary>
    private static Button Avatar(MainView view, float size)
    {
        var button = new Button(view.OpenProfile, "Avatar")
        {
            Colors = new StateColors(default, default, default, default),
            CornerRadius = size / 2,
            Size = new Vector2(size, size),
        };
        button.Add(new Avatar(size: size).Stretch());
        // Added after the placeholder so that it draws on top; with no fallback picture, the
        // placeholder shows through until an image is there.
        button.Add(view.avatarImage = new RemoteImage { Circle = true, Fit = ImageFit.Cover, Fallback = null });
        view.avatarImage.Stretch();
        return button;
    }

    private static Element Tabs(MainViewController hub, bool portrait)
    {
        var strip = new TabStrip(portrait);
        if (portrait)
        {
            strip.AnchorMin = new Vector2(0, 1);
            strip.AnchorMax = Vector2.One;
            strip.Pivot = new Vector2(0, 1);
            strip.Size = new Vector2(0, HubFrame.BottomBarHeight);
        }
        else
        {
            var top = HubFrame.HeaderHeight(Orientation.Landscape);
            strip.AnchorMin = Vector2.Zero;
            strip.AnchorMax = new Vector2(0, 1);
            strip.Pivot = Vector2.Zero;
            strip.Position = new Vector2(0, top);
            // Height is relative to the parent: in a window 800 high the rail starts at 76 and is
            // 800 - 76 = 724 high, ending at the bottom edge.
            strip.Size = new Vector2(HubFrame.RailWidth, -top);
        }
        foreach (var tab in hub.Tabs)
            // Along the bottom every tab is as wide as the others, whatever its name.
            strip.Add(new SectionButton(tab, hub.NavTo) { MinHeight = portrait ? 0 : 72, PreferredWidth = portrait ? 0 : null });
        return strip;
    }
}
