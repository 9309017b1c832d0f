/*
 * Builds the widget tree of one live-match row around a StreamMatchView that already exists. The
 * builder runs once for each Instantiate call and stores the four labels in the view's fields,
 * which LoadData and UnloadData later write. It has to set all four, because those methods use
 * them without a null check.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Streams;

public sealed partial class StreamMatchView
{
    /// <summary>
    /// StreamListView passes this both as the row's extent and to the cell that holds it, so the
    /// two stay equal.
    /// </summary>
    public const float RowHeight = 88;

    /// <summary>
    /// The tournament over the round on the left, the two players face to face in the middle and the way to watch on
    /// the right; the whole row is the button.
    /// </summary>
    public static ItemTemplate<StreamMatchView> Template() => ItemTemplate.Build<StreamMatchView>(view =>
    {
        // The tap reads the view's match when it happens, so a recycled row asks for the match it
        // holds then.
        var row = new Button(view.RequestWatchStream, "StreamMatch") { Colors = StateColors.From(Theme.Surface), CornerRadius = Theme.ControlRadius };
        row.Layout = new LinearLayout(0) { Spacing = 16, Padding = new Padding(16, 12), ChildAlignment = Alignment.MiddleLeft };

        var words = new Column(spacing: 4) { FlexibleWidth = 1 };
        words.Add(view.nameLabel = Line(TextStyles.Subheading));
        words.Add(view.descriptionLabel = Line(TextStyles.Secondary));
        row.Add(words);

        var players = new Row(spacing: 10, alignment: Alignment.MiddleCenter) { FlexibleWidth = 1.2f };
        players.Add(view.player1Label = Line(TextStyles.Body, Alignment.MiddleRight));
        players.Add(new Label(Matchmaking.MatchmakingView.VersusText, TextStyles.Label with { Color = Theme.Accent }) { Wrap = false, FlexibleWidth = 0 });
        players.Add(view.player2Label = Line(TextStyles.Body, Alignment.MiddleLeft));
        row.Add(players);

        var watch = new Row(spacing: 6, alignment: Alignment.MiddleRight) { FlexibleWidth = 0 };
        watch.Add(new IconImage(Icon.Eye, 20, Theme.Accent));
        watch.Add(new Label(Texts.Get("Streams/Watch"), TextStyles.Button with { Color = Theme.Accent }) { Wrap = false });
        row.Add(watch);
        return row;
    });

    /// <summary>
    /// Names come from the backend at any length: they stay on one line, end in an ellipsis, and
    /// show markup characters as plain text.
    /// </summary>
    private static Label Line(TextStyle style, Alignment alignment = Alignment.MiddleLeft) => new("", style)
    {
        Wrap = false,
        Overflow = TextOverflow.Ellipsis,
        RichText = false,
        FlexibleWidth = 1,
        Alignment = alignment,
    };
}
