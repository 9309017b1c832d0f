/*
 * Assembles a complete screen from fixed sample data, without any service behind it, for layout
 * tests. Build makes the board and positions its header, tabs and page by anchors; inside those,
 * rows and columns arrange the content. The portrait flag switches the tab bar between bottom and
 * rail, the cards between a column and a row, and several sizes and paddings. Header and RoomCard
 * return detached subtrees that Build adds, and the caller must still put the board in a scene and
 * run the layout.
 */
using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Icons.Flags;
using Feltrise.Shell.Widgets;

namespace Feltrise.Shell.Tests.Widgets;

/// <summary>
/// A hub-like board built from the theme's widgets alone: the header with the player and the balances, the tabs,
/// a section header and three room cards. The tests lay it out in both orientations.
/// </summary>
public static class SampleBoard
{
    /// <summary>
    /// Prize and Entry are ready display text, not amounts to compute with; Currency chooses the
    /// icon and the prize's colour.
    /// </summary>
    public sealed record Room(string Name, string Rules, int Ball, string Prize, string Entry, Currency Currency);

    public static IReadOnlyList<Room> Rooms { get; } =
    [
        new("Corner Club", "No called shots", 8, "90.00", "50.00", Currency.Tokens),
        new("Masters Hall", "Call ball and pocket", 2, "450.00", "250.00", Currency.Tokens),
        new("High Table", "Call ball and pocket", 1, "3.60", "2.00", Currency.Cash),
    ];

    public static Element Build(bool portrait)
    {
        // Comes before any widget is built, so that the theme's sheets are there for the icons and
        // styles used below.
        ThemeSheets.EnsureInstalled();
        var board = new Element("Board");
        board.Stretch();
        board.Add(new Backdrop().Stretch());
        var headerHeight = portrait ? 64f : 76f;
        var header = Header(portrait);
        board.Add(header);
        // Anchors run from 0 to 1 across and stay at 0 down, the top edge. Size adds to the
        // anchored span, so a width of 0 means the full board width and only the height is a real
        // length.
        header.AnchorMin = Vector2.Zero;
        header.AnchorMax = new Vector2(1, 0);
        header.Pivot = Vector2.Zero;
        header.Size = new Vector2(0, headerHeight);

        var tabs = new TabBar(portrait ? TabBarLook.Bottom : TabBarLook.Rail);
        foreach (var (icon, name) in new[] { (Icon.Home, "Home"), (Icon.Rooms, "Rooms"), (Icon.Leagues, "Leagues"), (Icon.Shop, "Shop") })
            tabs.AddTab(icon, name);
        // Selects Rooms, the second tab, to match the page shown.
        tabs.Select(1);
        board.Add(tabs);

        var page = new Column(spacing: 12, padding: portrait ? new Padding(16, 16) : new Padding(0, 20, 28, 20));
        board.Add(page);
        if (portrait)
        {
            // The free top makes the tabs hang from the bottom edge: anchors 1 and 1, position
            // -72, height 72.
            Place(tabs, top: float.NaN, bottom: 0, left: 0, right: 0, height: 72);
            // The bottom inset must equal the tab bar's height. On a 960 high board the size is
            // -64 - 72 = -136, so the page is 824 high and runs from 64 to 888.
            Place(page, top: headerHeight, bottom: 72, left: 0, right: 0);
        }
        else
        {
            Place(tabs, top: headerHeight, bottom: 0, left: 0, width: 104);
            // The left inset of 128 clears the 104 wide rail and leaves a gap of 24; change the
            // two together.
            Place(page, top: headerHeight, bottom: 0, left: 128, right: 0);
        }
        page.Add(new SectionHeader("8-ball"));
        // The cast gives both branches a common type, which var needs here. Landscape cards align
        // at the top, so unequal heights still start on one line.
        var cards = portrait ? (LinearBox)new Column(spacing: 16) : new Row(spacing: 16) { ChildAlignment = Alignment.UpperLeft };
        page.Add(cards);
        foreach (var room in Rooms)
            cards.Add(RoomCard(room));
        return board;
    }

    private static Element Header(bool portrait)
    {
        var header = new Panel("Header") { Fill = Theme.Surface };
        var row = new Row(spacing: 12, padding: portrait ? new Padding(16, 0, 12, 0) : new Padding(24, 0, 28, 0));
        header.Add(row.Stretch());
        row.Add(new Avatar(size: portrait ? 40 : 44));
        row.Add(new Label("Marta88", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis });
        row.Add(new FlagImage(Country.Spain, 14));
        // Takes up the spare width, pushing the balances and the menu button to the far end.
        row.Add(new Spacer());
        row.Add(new BalancePill(Currency.Tokens, out _, "1480.00", compact: portrait));
        row.Add(new BalancePill(Currency.Cash, out _, "12.50", compact: portrait));
        row.Add(new IconButton(Icon.Menu));
        var line = new Divider();
        header.Add(line);
        // Anchored to the bottom edge with the pivot at its own bottom, so the line lies inside
        // the header: from 75 to 76 when that is 76 high. It is added to the header, not the row,
        // and so takes no slot among the widgets.
        line.AnchorMin = new Vector2(0, 1);
        line.AnchorMax = Vector2.One;
        line.Pivot = new Vector2(0.5f, 1);
        line.Size = new Vector2(0, 1);
        return header;
    }

    private static Card RoomCard(Room room)
    {
        var sign = room.Currency == Currency.Tokens ? Icon.Token : Icon.Cash;
        var prizeColour = room.Currency == Currency.Tokens ? Theme.Tokens : Theme.Accent;
        // The cards share the row equally, whatever their content asks for.
        var card = new Card(spacing: 16) { FlexibleWidth = 1, PreferredWidth = 0, MinWidth = 0 };
        var top = new Row(spacing: 16) { ChildAlignment = Alignment.UpperLeft };
        card.Add(top);
        top.Add(new BallBadge(room.Ball) { PreferredWidth = 64, PreferredHeight = 64 });
        // The flexible width gives the text whatever the 64 wide badge and the spacing leave.
        var words = new Column(spacing: 4, padding: new Padding(0, 4, 0, 0)) { FlexibleWidth = 1 };
        top.Add(words);
        var titleLine = new Row(spacing: 8);
        words.Add(titleLine);
        // The name gives way first: it takes the remaining width and ends in an ellipsis when too
        // long, so the chip beside it keeps its place.
        titleLine.Add(new Label(room.Name, TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, FlexibleWidth = 1 });
        titleLine.Add(new Chip($"2 {Icon.Tag(Icon.PlayersQuiet)}"));
        words.Add(new Label(room.Rules, TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis });

        var bottom = new Row(spacing: 12) { ChildAlignment = Alignment.LowerLeft };
        card.Add(bottom);
        // The prize takes a column of its own width, so that the entries of neighbouring cards line up.
        bottom.Add(new Figure("Prize", out _, $"{Icon.Tag(sign)} {room.Prize}", prizeColour) { PreferredWidth = 106 });
        bottom.Add(new Figure("Entry", out _, $"{Icon.Tag(sign)} {room.Entry}"));
        // Keeps the button at the right end of the card however short the figures are.
        bottom.Add(new Spacer());
        bottom.Add(new PrimaryButton("Play") { PreferredWidth = 100 });
        return card;
    }

    /// <summary>Pins an element to the board's edges; NaN leaves an edge free, so that the size along it holds.</summary>
    private static void Place(Element element, float top, float bottom, float left, float right = float.NaN,
        float width = float.NaN, float height = float.NaN)
    {
        // Each tuple holds the lower anchor, the upper anchor, the position and the size along one
        // axis. With right free, width must be given, or NaN reaches the size; with both edges
        // given, width is ignored. The rail's left 0 and width 104 yield (0, 0, 0, 104).
        var x = float.IsNaN(right) ? (0f, 0f, left, width) : (0f, 1f, left, -left - right);
        // The same down the board, except that top is the edge that may be free, and height must
        // then be given. A top of 76 and bottom of 0 yield (0, 1, 76, -76), which is 644 high on a
        // 720 board.
        var y = float.IsNaN(top) ? (1f, 1f, -bottom - height, height) : (0f, 1f, top, -top - bottom);
        element.AnchorMin = new Vector2(x.Item1, y.Item1);
        element.AnchorMax = new Vector2(x.Item2, y.Item2);
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x.Item3, y.Item3);
        element.Size = new Vector2(x.Item4, y.Item4);
    }
}
