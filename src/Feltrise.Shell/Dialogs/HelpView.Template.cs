/*
 * Builds the help screen as a fixed header above a scrolling list of cards, one per entry in the
 * topic list. Template assembles the screen and calls Header once and Topic for each entry,
 * passing the orientation on so that the column and its cards agree on their width. The close
 * button and Escape both call the owner's Dismiss, and Record binds both orientations to one
 * controller.
 */
using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class HelpView
{
    /// <summary>
    /// Used both as the header's height and as the list's top inset, so the two stay flush when it
    /// changes.
    /// </summary>
    private const float HeaderHeight = 72;

    /// <summary>
    /// Each entry is part of two text keys and names its card: "Aim" reads Help/Aim/Title and
    /// Help/Aim/Text. A new entry needs both texts, and the order here is the order on screen.
    /// </summary>
    private static readonly string[] Topics = ["Aim", "Spin", "EightBall", "TimeAttack", "Competitions"];

    /// <summary>
    /// A header with the title and the close button over a scrolling column of topics: one column centred in
    /// landscape, the full width in portrait. Escape closes.
    /// </summary>
    public static ViewTemplate<HelpView> Template(Orientation orientation, StandardViewController owner) => Build<HelpView>(view =>
    {
        var screen = new Element("Help") { Layer = Layers.Screens };
        screen.Stretch();
        // The screen starts invisible and without input; the group is kept on the view so that its
        // transitions can reach it.
        screen.Add(view.canvasGroup = new CanvasGroup { BlocksInput = false, Alpha = 0 });
        screen.Add(new BackKey(owner.Dismiss));
        screen.Add(new Backdrop().Stretch());
        screen.Add(Header(owner));
        var topics = new ScrollView("Topics");
        topics.Stretch(new Padding(0, HeaderHeight, 0, 0));
        // Children are forced to the full width only in portrait. In landscape they keep their
        // preferred width and the upper-centre alignment puts them in the middle.
        topics.Content.Layout = new LinearLayout(1)
        {
            Padding = orientation == Orientation.Landscape ? new Padding(0, 8, 0, 32) : new Padding(16, 8, 16, 24),
            Spacing = 12,
            ChildAlignment = Alignment.UpperCenter,
            ChildForceExpandWidth = orientation == Orientation.Portrait,
        };
        foreach (var topic in Topics)
            topics.Add(Topic(topic, orientation));
        screen.Add(topics);
        return screen;
    });

    private static Element Header(StandardViewController owner)
    {
        var header = new Panel("Header") { Fill = Theme.Surface, Border = Theme.Line, Height = HeaderHeight };
        // The anchors span the top edge from left to right and the pivot sits on that edge, so the
        // header follows the window's width and extends 72 down from the top.
        header.AnchorMin = Vector2.Zero;
        header.AnchorMax = new Vector2(1, 0);
        header.Pivot = Vector2.Zero;
        // The right inset of 80 keeps the title clear of the close button, and a title too long
        // for the rest shrinks on its one line instead of wrapping.
        header.Add(new Label(Texts.Get("Help/Title"), TextStyles.Title)
        {
            Alignment = Alignment.MiddleLeft,
            Wrap = false,
            Overflow = TextOverflow.Shrink,
        }.Stretch(new Padding(24, 0, 80, 0)));
        header.Add(new IconButton(Icon.Close, owner.Dismiss).Pin(1, 0.5f, new Vector2(-16, 0)));
        return header;
    }

    private static Element Topic(string topic, Orientation orientation)
    {
        // In landscape a card prefers 760 and takes no spare width. In portrait it has no
        // preferred width and flexes to fill the column, which is the screen less 16 on each side.
        var card = new Card(spacing: 6, padding: new Padding(20, 16))
        {
            Name = topic,
            PreferredWidth = orientation == Orientation.Landscape ? 760 : null,
            FlexibleWidth = orientation == Orientation.Landscape ? 0 : 1,
        };
        card.Add(new Label(Texts.Get($"Help/{topic}/Title"), TextStyles.Subheading));
        card.Add(new Label(Texts.Get($"Help/{topic}/Text"), TextStyles.Body with { Color = Theme.MutedText, LineSpacing = 1.15f }));
        return card;
    }

    public static StandardViewController Record(string name)
    {
        var record = new StandardViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
