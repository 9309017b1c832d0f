using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.MatchDetails;

namespace Feltrise.Screens.Competitions.Bracket;

/// <summary>
/// One encounter of a bracket: its two players as rows in the colours of their outcome, or placeholders for a bye,
/// a rival still to come or a walkover, and, after the first round, the lines that join it to the previous round's two cells.
/// </summary>
public sealed partial class BracketEncounterView : Component
{
    private Element layoutElement = null!;
    private Element rows = null!;
    private BracketLine verticalLineConnectorBack = null!;
    private BracketLine horizontalLineConnectorBackTop = null!;
    private BracketLine horizontalLineConnectorBackBottom = null!;
    private BracketLine hotizontalLineConnectorRight = null!;
    private Func<MatchStateType, Element> competitorTemplate = null!;
    private Func<BracketPlaceholder, Element> placeholderTemplate = null!;

    public BracketLine VerticalLine => verticalLineConnectorBack;
    public BracketLine BackConnectorTop => horizontalLineConnectorBackTop;
    public BracketLine BackConnectorBottom => horizontalLineConnectorBackBottom;
    public BracketLine RightConnector => hotizontalLineConnectorRight;

    /// <summary>What the cell's two places show, top first.</summary>
    public IReadOnlyList<Element> Places => rows.Children.OfType<Element>().ToList();

    /// <summary>
    /// Fills the cell. A cell of a later round links back to the two cells before it. The height is set whatever
    /// happens.
    /// </summary>
    public void LoadData(bool isFirstRound, bool isConsolationRound, float cellHeight, ITournamentEncounter encounter)
    {
        try
        {
            if (!isFirstRound && !isConsolationRound)
            {
                verticalLineConnectorBack.SetVerticalLineLength(cellHeight);
                horizontalLineConnectorBackTop.SetConnectorBackTop(cellHeight);
                horizontalLineConnectorBackBottom.SetConnectorBackBottom(cellHeight);
                hotizontalLineConnectorRight.SetConnectorRight();
            }
            Fill(encounter);
        }
        finally
        {
            layoutElement.PreferredHeight = cellHeight;
            layoutElement.MinHeight = cellHeight;
        }
    }

    private void Fill(ITournamentEncounter encounter)
    {
        if (encounter.Players is not { Count: > 0 } players)
        {
            rows.Add(placeholderTemplate(BracketPlaceholder.Empty));
            rows.Add(placeholderTemplate(BracketPlaceholder.Empty));
            return;
        }
        AddCompetitor(GetModel(players[0], encounter.Matches, encounter.Result, isFirst: true));
        if (players.Count >= 2)
            AddCompetitor(GetModel(players[1], encounter.Matches, encounter.Result, isFirst: false));
        else
            rows.Add(placeholderTemplate(encounter.Bye == 1 ? BracketPlaceholder.Empty
                : encounter.Result == EncounterResultType.pending ? BracketPlaceholder.Pending : BracketPlaceholder.Forfeit));
    }

    private void AddCompetitor(CompetitorModel model)
    {
        var row = competitorTemplate(model.Result);
        rows.Add(row);
        row.SelfAndDescendants().OfType<CompetitorView>().First().LoadData(model, isBracket: true);
    }

    /// <summary>A player's record for one side of the encounter: each game's outcome and the whole encounter's.</summary>
    public static CompetitorModel GetModel(IPlayer player, IList<ITournamentSingleMatch>? games, EncounterResultType result, bool isFirst) => new()
    {
        Id = player.Id,
        Nickname = player.Nickname,
        Country = player.Country,
        Avatar = player.Avatar,
        TokenStatistics = player.TokenStatistics,
        CashStatistics = player.CashStatistics,
        Score = games?.Select(game => game.ToMatchStateType(isFirst)).ToList() ?? [],
        Result = result.ToMatchStateType(isFirst),
    };
}

public enum BracketPlaceholder
{
    /// <summary>Nobody: a bye, or an encounter not drawn yet.</summary>
    Empty,

    /// <summary>The rival is still to come from an earlier round.</summary>
    Pending,

    /// <summary>The rival did not turn up.</summary>
    Forfeit,
}
