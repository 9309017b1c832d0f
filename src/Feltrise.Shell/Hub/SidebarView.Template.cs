/*
 * Builds the menu's element tree and wires it to the view. The records are stored in the view's
 * fields first, since its handlers present and dismiss through them; then come the dimming, the
 * panel and the entries from top to bottom. Entries that need the session's user, a web address or
 * a sign-out call the view, while the plain screens are presented straight from their records.
 */
using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Hub;

public sealed partial class SidebarView
{
    private const float LandscapeWidth = 320;

    /// <summary>A panel on the right over a dimmed hub; the dimming, the close button and Escape all close it.</summary>
    public static ViewTemplate<SidebarView> Template(Orientation orientation, SidebarRecords records) => Build<SidebarView>(view =>
    {
        view.self = records.Sidebar;
        view.profileView = records.Profile;
        view.withdrawalView = records.Withdrawal;
        view.messageView = records.Message;
        view.webView = records.WebView;
        var width = orientation == Orientation.Portrait ? 300 : LandscapeWidth;

        var root = new Element("Sidebar") { Layer = Layers.Screens };
        root.Stretch();
        root.Add(view.canvasGroup = new CanvasGroup { BlocksInput = false });
        root.Add(new BackKey(view.Close));
        // It covers the whole root and is added before the panel, so a click beside the panel
        // closes the menu. Four equal colours keep it from changing under the pointer.
        root.Add(new Button(view.Close, "Dimming") { Colors = new StateColors(Theme.Scrim, Theme.Scrim, Theme.Scrim, Theme.Scrim), CornerRadius = 0 }.Stretch());

        // Both anchors sit at the right edge and span the full height, so the size gives only the
        // width: 300 in portrait, 320 otherwise, and 0 extra height.
        var panel = new Panel("Menu")
        {
            Fill = Theme.Surface,
            Border = Theme.Line,
            BorderWidth = 1,
            AnchorMin = new Vector2(1, 0),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(1, 0.5f),
            // Starts one width to the right, out of sight; the slide brings it to 0.
            Position = new Vector2(width, 0),
            Size = new Vector2(width, 0),
            Layout = new LinearLayout(1) { Spacing = 4, Padding = new Padding(16, 16, 16, 24), ChildForceExpandWidth = true },
        };
        // The view slides this element in and out, so it has to be the panel and not the root,
        // which holds the dimming too.
        root.Add(view.content = panel);

        // The left padding of 14 equals that of a menu entry, which lines the title up with the
        // icons below.
        var top = new Row(spacing: 8, padding: new Padding(14, 0, 0, 8));
        top.Add(new Label(Texts.Get("Hub/Menu/Title"), TextStyles.Heading) { Wrap = false, FlexibleWidth = 1 });
        top.Add(new IconButton(Icon.Close, view.Close));
        panel.Add(top);
        panel.Add(new SidebarPlayer(view.OpenProfile));
        panel.Add(new MenuEntry(Icon.User, "Hub/Menu/Profile", view.OpenProfile));
        panel.Add(new MenuEntry(Icon.Cash, "Hub/Menu/Withdrawal", view.OpenWithdrawal));
        panel.Add(new MenuEntry(Icon.Token, "Hub/Menu/Economic History", records.EconomicHistory.Present));
        panel.Add(new MenuEntry(Icon.History, "Hub/Menu/Game History", records.GameHistory.Present));
        panel.Add(new MenuEntry(Icon.Settings, "Hub/Menu/Settings", records.Settings.Present));
        panel.Add(new MenuEntry(Icon.Eye, "Hub/Menu/Watch", view.OpenStreams));
        panel.Add(new Divider());
        panel.Add(new MenuEntry(Icon.Mail, "Hub/Menu/Contact Us", view.OpenContactUs));
        panel.Add(new MenuEntry(Icon.Help, "Hub/Menu/FAQs", view.OpenFAQs));
        panel.Add(new MenuEntry(Icon.Info, "Hub/Menu/Terms", view.OpenEula));
        panel.Add(new Divider());
        panel.Add(new MenuEntry(Icon.Logout, "Hub/Menu/Sign Out", view.SignOut, Theme.Danger));
        return root;
    });
}
