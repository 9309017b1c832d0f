using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>
/// The players of one match in a recycling list, as the result screen and the match details show them: a row per
/// participant of a room or gold-bag match, a row per competitor of a tournament match (in match form), and no
/// rows for any other match. A row is bound while it is in view.
/// </summary>
public sealed class MatchPlayerList
{
    private const int ParticipantKind = 0;
    private const int CompetitorKind = 1;

    private readonly RecyclingList list;
    private IMatch? match;

    public MatchPlayerList(RecyclingList list, PlayerViewController playerView)
    {
        this.list = list;
        list.RowExtent = PlayerRow.RowHeight;
        list.Spacing = 8;
        list.KindOf = _ => match is ITournamentMatch ? CompetitorKind : ParticipantKind;
        list.CreateCell = kind => kind == CompetitorKind
            ? new ScrollerCellView<CompetitorView>(new CompetitorView(playerView), PlayerRow.RowHeight)
            : new ScrollerCellView<ParticipantView>(new ParticipantView(playerView), PlayerRow.RowHeight);
        list.Bind = Bind;
        list.Unbind = Unbind;
    }

    public RecyclingList List => list;

    /// <summary>How many rows a match has: its players when it is a room or tournament match.</summary>
    public static int GetNumberOfCells(IMatch? match) => match is ITournamentMatch or IRoomMatch ? match.PlayerCount : 0;

    public void Show(IMatch? shown)
    {
        match = shown;
        list.Count = GetNumberOfCells(shown);
        list.Reload();
    }

    private void Bind(Element cell, int index)
    {
        cell.Name = string.Format(CultureInfo.InvariantCulture, "Cell {0}", index);
        switch (cell, match)
        {
            case (ScrollerCellView<ParticipantView> row, IRoomMatch { Participants: { } participants }) when index < participants.Count:
                row.Target.LoadData(participants[index]);
                break;
            case (ScrollerCellView<CompetitorView> row, ITournamentMatch { Competitors: { } competitors }) when index < competitors.Count:
                row.Target.LoadData(competitors[index], isBracket: false);
                break;
        }
    }

    private static void Unbind(Element cell, int index)
    {
        switch (cell)
        {
            case ScrollerCellView<ParticipantView> row:
                row.Target.UnloadData();
                break;
            case ScrollerCellView<CompetitorView> row:
                row.Target.UnloadData();
                break;
        }
    }
}
