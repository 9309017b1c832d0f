/*
 * Builds the matchmaking screen for either orientation and stores the widgets that the rest of the
 * view updates in its fields. Template sets up the full-screen root, then stacks the title, the
 * block from Players, the card from RoomLine and the buttons from Actions. It also gives the view
 * its controller and its poll pause, so it has to run before polling starts. Both the back key and
 * the leave button call the view's Leave.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Matchmaking;

public sealed partial class MatchmakingView
{
    /// <summary>The pause between two polls, in milliseconds.</summary>
    public const int PollPause = 1000;

    /// <summary>
    /// Width of a player card in landscape; RoomLine uses it too, so that the room card spans the
    /// same width as the players above it.
    /// </summary>
    private const float CardWidth = 320;
    /// <summary>
    /// Side of the landscape clock as RoomLine counts it. Players writes the same 96 as a literal,
    /// so the two must change together.
    /// </summary>
    private const float ClockSide = 96;

    /// <summary>
    /// The two players face each other across the time left: side by side in landscape, one above the other in
    /// portrait. Below them the room's size, entry and prize, the begin button of score rooms and the way out.
    /// Escape leaves too.
    /// </summary>
    public static ViewTemplate<MatchmakingView> Template(Orientation orientation, RoomViewController owner) => Build<MatchmakingView>(view =>
    {
        var portrait = orientation == Orientation.Portrait;
        view.matchmakingView = owner;
        // NextPoll waits this many milliseconds after each reply that brought no game, so the time
        // between two requests is this pause plus the time the request takes.
        view.tickRate = PollPause;
        var screen = new Element("Matchmaking") { Layer = Layers.Screens, BlocksPointer = true };
        screen.Stretch();
        // Alpha 0 keeps the new screen invisible until its group is faded in.
        screen.Add(view.canvasGroup = new CanvasGroup { Alpha = 0, BlocksInput = false });
        screen.Add(new BackKey(view.Leave));
        screen.Add(new Backdrop().Stretch());

        view.content = new Column(spacing: portrait ? 16 : 28, alignment: Alignment.UpperCenter) { Name = "Content" };
        view.content.Stretch(portrait ? new Padding(16, 24, 16, 24) : new Padding(48, 36, 48, 36));
        view.content.ChildForceExpandWidth = portrait;
        screen.Add(view.content);

        // Portrait lets the title take the width there is, while landscape asks for 720. A
        // translation too long for one line shrinks, down to size 18, instead of wrapping.
        view.content.Add(new Label(Texts.Get("Matchmaking/Title"), TextStyles.Title)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 18,
            Alignment = Alignment.MiddleCenter,
            FlexibleWidth = portrait ? 1 : null,
            PreferredWidth = portrait ? null : 720,
        });
        // This spacer and the one after the room line set the players and the room apart from the
        // title above and the buttons below.
        view.content.Add(new Spacer());
        view.content.Add(Players(view, portrait));
        view.content.Add(RoomLine(view, portrait));
        view.content.Add(new Spacer());
        view.content.Add(Actions(view, portrait));
        return screen;
    });

    /// <summary>
    /// Creates both player cards and the clock between them, then arranges them by orientation. The
    /// cards and the clock's label go into the view's fields, since the launch code and the
    /// countdown write to them later.
    /// </summary>
    private static Element Players(MatchmakingView view, bool portrait)
    {
        view.localCard = new VersusCard(portrait, rival: false);
        view.awayCard = new VersusCard(portrait, rival: true);
        // The corner radius is half the side in both orientations, 36 of 72 and 48 of 96, which
        // makes the clock a circle. Change side and radius together.
        var clock = new Panel("Timeout")
        {
            Fill = Theme.Raised,
            Border = Theme.Accent,
            BorderWidth = 2,
            CornerRadius = portrait ? 36 : 48,
            Size = portrait ? new(72, 72) : new(96, 96),
            PreferredWidth = portrait ? 72 : 96,
            PreferredHeight = portrait ? 72 : 96,
            FlexibleWidth = 0,
        };
        clock.Add(view.timeoutLabel = new Label("", TextStyles.Title) { Wrap = false, Alignment = Alignment.MiddleCenter, Overflow = TextOverflow.Shrink, MinFontSize = 16 });
        view.timeoutLabel.Stretch();
        if (portrait)
        {
            var column = new Column(spacing: 12, alignment: Alignment.UpperCenter) { Name = "Players", ChildForceExpandWidth = false };
            // The chained assignments keep the two cards the same size. With heights of 100, the
            // 72 clock and two gaps of 12, the portrait block is 296 high.
            view.localCard.PreferredWidth = view.awayCard.PreferredWidth = 508;
            view.localCard.FlexibleWidth = view.awayCard.FlexibleWidth = 1;
            view.localCard.PreferredHeight = view.awayCard.PreferredHeight = 100;
            column.Add(view.localCard);
            column.Add(clock);
            column.Add(view.awayCard);
            return column;
        }
        var row = new Row(spacing: 32, alignment: Alignment.MiddleCenter) { Name = "Players", FlexibleWidth = 0 };
        // In landscape the cards have a fixed width and no flexible share, which RoomLine's width
        // sum relies on.
        view.localCard.PreferredWidth = view.awayCard.PreferredWidth = CardWidth;
        view.localCard.FlexibleWidth = view.awayCard.FlexibleWidth = 0;
        view.localCard.PreferredHeight = view.awayCard.PreferredHeight = 250;
        row.Add(view.localCard);
        row.Add(clock);
        row.Add(view.awayCard);
        return row;
    }

    /// <summary>The room's players, entry and prize, as a card shows them in the lobby.</summary>
    private static Element RoomLine(MatchmakingView view, bool portrait)
    {
        var card = new Card(spacing: 0, padding: portrait ? new Padding(16, 12) : new Padding(24, 14)) { Name = "Room", FitHeight = true };
        if (!portrait)
        {
            // Matches the landscape players row: two cards, two gaps and the clock, 2 * 320 + 2 *
            // 32 + 96 = 800. The 32 is that row's spacing, so a change there belongs here as well.
            card.PreferredWidth = 2 * CardWidth + 2 * 32 + ClockSide;
            card.FlexibleWidth = 0;
        }
        var row = new Row(spacing: portrait ? 16 : 32, alignment: Alignment.MiddleLeft);
        card.Add(row);
        // The only flexible column of the row: it takes the spare width, and the size, entry and
        // prize columns stay at their own width on the right.
        var name = new Column(spacing: 2) { FlexibleWidth = 1 };
        // The room's name and rules are shown as plain text, so markup in them is not interpreted.
        name.Add(view.roomNameLabel = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
        // Narrow, the room's line of rules wraps rather than losing its end beside the figures.
        name.Add(view.roomRulesLabel = new Label("", TextStyles.Secondary) { Wrap = portrait, Overflow = TextOverflow.Ellipsis, RichText = false });
        row.Add(name);
        var size = new Column(spacing: 2) { FlexibleWidth = 0 };
        size.Add(new Label(Texts.Get("Matchmaking/Label/Players"), TextStyles.Caption) { Wrap = false });
        size.Add(view.sizeLabel = new TermLabel("Matchmaking/Label/Size", TextStyles.Figure, "Size") { Wrap = false });
        row.Add(size);
        row.Add(new MoneyFigure("Room/Label/Entry", "Room/Label/Money", out view.feeLabel, "Type", "Amount"));
        var prize = new Column(spacing: 2) { FlexibleWidth = 0 };
        prize.Add(new Label(Texts.Get("Room/Label/Prize"), TextStyles.Caption) { Wrap = false });
        // A plain label, unlike the size beside it, which is a term with a parameter: whoever sets
        // the prize writes the whole text. A long one shrinks to size 12 at the least.
        prize.Add(view.prizeLabel = new Label("", TextStyles.Figure with { Color = Theme.Tokens }) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        row.Add(prize);
        return card;
    }

    /// <summary>
    /// Puts leave first and begin second. In portrait both have no preferred width and an equal
    /// flexible share, so the length of a caption does not decide their widths; in landscape they
    /// are fixed at 180 and 220.
    /// </summary>
    private static Element Actions(MatchmakingView view, bool portrait)
    {
        var row = new Row(spacing: 12, alignment: Alignment.MiddleCenter) { Name = "Actions", ChildForceExpandWidth = portrait };
        var leave = new SecondaryButton(Texts.Get("Matchmaking/Button/Leave"), view.Leave) { PreferredWidth = portrait ? 0 : 180, FlexibleWidth = portrait ? 1 : 0 };
        view.beginMatchButton = new PrimaryButton(Texts.Get("Matchmaking/Button/Begin"), view.BeginMatch) { PreferredWidth = portrait ? 0 : 220, FlexibleWidth = portrait ? 1 : 0 };
        // The button is built for each kind of room and starts hidden, so a room that needs it has
        // to switch it on.
        view.beginMatchButton.SetActive(false);
        row.Add(leave);
        row.Add(view.beginMatchButton);
        return row;
    }
}
