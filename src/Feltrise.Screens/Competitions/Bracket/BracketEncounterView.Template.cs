/*
 * Builds one bracket cell and supplies the two factories that fill its places. The template
 * creates the fixed parts, four connector lines and an empty column, and stores them in the view's
 * fields. The places come later: LoadData has one factory called with a player's outcome or the
 * other with a kind of placeholder, and the results go into that column.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.Bracket;

public sealed partial class BracketEncounterView
{
    public const float CellWidth = 300;

    /// <summary>Portrait: two columns and the gap between them fit across a 540-unit screen, so the final shows at once.</summary>
    public const float NarrowCellWidth = 242;
    public const float PlaceSpacing = 6;

    /// <summary>
    /// A cell as wide as its column and as tall as its round asks: the two places centred in it, a winner's on the
    /// accent's deep tone, a loser's quieter, and the lines drawn around it.
    /// </summary>
    public static ItemTemplate<BracketEncounterView> Template(PlayerViewController playerView, float width = CellWidth) => ItemTemplate.Build<BracketEncounterView>(view =>
    {
        // The lambda captures playerView, so that AddCompetitor can ask for a row by outcome
        // alone.
        view.competitorTemplate = state => Competitor(state, playerView);
        view.placeholderTemplate = Placeholder;
        var cell = view.layoutElement = new Element("Encounter") { PreferredWidth = width, Width = width };
        // LoadData sizes the four lines only for a cell outside the first and consolation rounds.
        cell.Add(view.verticalLineConnectorBack = new BracketLine("Vertical line"));
        cell.Add(view.horizontalLineConnectorBackTop = new BracketLine("Upper back connector"));
        cell.Add(view.horizontalLineConnectorBackBottom = new BracketLine("Lower back connector"));
        cell.Add(view.hotizontalLineConnectorRight = new BracketLine("Right connector"));
        view.rows = new Column(spacing: PlaceSpacing) { Name = "Places", FitHeight = true, Width = width };
        // Pinned at half the cell's height, so that the places stay centred whatever height
        // LoadData gives the cell.
        view.rows.Pin(0, 0.5f);
        cell.Add(view.rows);
        return cell;
    });

    private static Element Competitor(MatchStateType state, PlayerViewController playerView)
    {
        // The winner's border has alpha 0x90, which is 144 of 255 or about 56 percent. An outcome
        // that is neither winner nor loser gets the raised fill and the ordinary line.
        var (fill, border) = state switch
        {
            MatchStateType.winner => (Theme.AccentDeep, Theme.Accent.WithAlpha(0x90)),
            MatchStateType.loser => (Theme.Surface, Theme.Line),
            _ => (Theme.Raised, Theme.Line),
        };
        var place = new Panel(state switch { MatchStateType.winner => "Winner", MatchStateType.loser => "Loser", _ => "Competitor" })
        {
            Fill = fill,
            Border = border,
            BorderWidth = 1,
            CornerRadius = Theme.ControlRadius,
            FitHeight = true,
            Layout = new LinearLayout(1) { ChildForceExpandWidth = true },
        };
        // AddCompetitor searches the returned element's tree for the first CompetitorView and
        // loads the player into it. The row must therefore contain one, since First throws when
        // nothing is found.
        place.Add(new CompetitorView(playerView));
        return place;
    }

    private static Element Placeholder(BracketPlaceholder kind)
    {
        // A placeholder holds only a label, so its minimum and preferred heights are both set to a
        // player row's height.
        var place = new Panel(kind.ToString())
        {
            Fill = Theme.Surface.WithAlpha(0x80),
            Border = Theme.Line,
            BorderWidth = 1,
            CornerRadius = Theme.ControlRadius,
            MinHeight = PlayerRow.RowHeight,
            PreferredHeight = PlayerRow.RowHeight,
            Layout = new LinearLayout(0) { Padding = new Padding(16, 0), ChildAlignment = Alignment.MiddleLeft },
        };
        // Empty takes the default arm, as would a value outside the enum.
        var term = kind switch
        {
            BracketPlaceholder.Pending => "Bracket/Label/Pending",
            BracketPlaceholder.Forfeit => "Bracket/Label/Forfeit",
            _ => "Bracket/Label/Empty",
        };
        place.Add(new Label(Texts.Get(term), TextStyles.Secondary) { Wrap = false });
        return place;
    }
}
