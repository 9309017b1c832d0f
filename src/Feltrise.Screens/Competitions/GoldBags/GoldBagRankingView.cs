using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.GoldBags;

/// <summary>
/// A page of a gold bag's ranking: the player's own best result above the places in a recycling list, a row bound
/// while it is in view. A tap on a row opens the player's card. Nothing is refreshed while it shows.
/// </summary>
public sealed partial class GoldBagRankingView : ViewBehaviour<IGoldBagRanking>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private Element bestScoreParent = null!;
    private RecyclingList scroller = null!;
    private PlayerViewController playerView = null!;
    private IGoldBagRanking? goldBagRanking;

    public IGoldBagRanking? Ranking => goldBagRanking;

    public override Task Present(IGoldBagRanking T0Value)
    {
        goldBagRanking = T0Value;
        SetBestResult(T0Value.BestResult);
        scroller.Count = T0Value.Ranking?.Count ?? 0;
        scroller.Reload();
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>
    /// A page without a best result leaves the place as the template has it, with its "no result yet" line; a best
    /// result takes the place of everything there.
    /// </summary>
    public void SetBestResult(IParticipant? participant)
    {
        if (participant is null)
            return;
        foreach (var child in bestScoreParent.Children.ToList())
            child.Destroy();
        var row = new ParticipantView(playerView);
        bestScoreParent.Add(row);
        row.LoadData(participant);
    }

    private ScrollerCellView<ParticipantView> CreateCell(int kind) => new(new ParticipantView(playerView), PlayerRow.RowHeight);

    private void Bind(Element cell, int index)
    {
        cell.Name = string.Format(CultureInfo.InvariantCulture, "Cell {0}", index);
        if (cell is ScrollerCellView<ParticipantView> row && goldBagRanking?.Ranking is { } ranking && index < ranking.Count)
            row.Target.LoadData(ranking[index]);
    }

    private static void Unbind(Element cell, int index)
    {
        if (cell is ScrollerCellView<ParticipantView> row)
            row.Target.UnloadData();
    }
}
