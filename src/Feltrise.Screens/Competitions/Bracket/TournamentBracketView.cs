using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Bracket;

/// <summary>
/// A tournament's knock-out tree, left to right: a column per round with a gap between columns, and the
/// consolation round, when there is one, last. Each round's cells are twice as tall as the last round's, so the
/// lines of a cell meet the two cells before it. It pans and zooms; it is built once and never updates.
/// </summary>
public sealed partial class TournamentBracketView : ViewBehaviour<ITournamentBracket>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private PinchZoomScrollView scroller = null!;
    private IItemTemplate<BracketRoundView> tournamentRound = null!;
    private Func<Element> tournamentRoundDiv = null!;
    private int initialRowHeight;
    private ITournamentBracket? tournamentBracket;

    public ITournamentBracket? Bracket => tournamentBracket;

    public PinchZoomScrollView Scroller => scroller;

    /// <summary>The columns in order: the rounds, then the consolation round.</summary>
    public IReadOnlyList<BracketRoundView> Columns =>
        [.. content.Children.OfType<SceneObject>().SelectMany(child => child.Components.OfType<BracketRoundView>())];

    public int Dividers => content.Children.OfType<Element>().Count(child => child.Name == DividerName);

    public override Task Present(ITournamentBracket T0Value)
    {
        tournamentBracket = T0Value;
        SetBracket();
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    private void SetBracket()
    {
        float height = initialRowHeight;
        var rounds = tournamentBracket!.Rounds ?? [];
        for (var i = 0; i < rounds.Count; i++)
        {
            var last = i == rounds.Count - 1;
            tournamentRound.Instantiate(content).LoadData(i == 0, false, height, rounds[i]);
            if (last)
                break;
            content.Add(tournamentRoundDiv());
            height *= 2;
        }
        if (tournamentBracket.ConsolationRound is { } consolation)
        {
            content.Add(tournamentRoundDiv());
            tournamentRound.Instantiate(content).LoadData(false, true, height, consolation);
        }
    }
}
