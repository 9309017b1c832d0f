using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;

namespace Feltrise.Screens.Competitions.Bracket;

/// <summary>
/// One round of a bracket as a column: its name, then its encounters stacked without gaps, each as tall as the
/// round asks, so that every cell stands level with the middle of the two cells before it.
/// </summary>
public sealed class BracketRoundView : Component
{
    public const float TitleHeight = 40;

    private Label titleLabel = null!;
    private Element cells = null!;
    private IItemTemplate<BracketEncounterView> bracketEncounterView = null!;

    public string Title => titleLabel.Text;

    public IReadOnlyList<BracketEncounterView> Encounters =>
        [.. cells.Children.OfType<SceneObject>().SelectMany(child => child.Components.OfType<BracketEncounterView>())];

    public void LoadData(bool isFirstRound, bool isConsolationRound, float cellHeight, ITournamentRound round)
    {
        titleLabel.Text = round.Name ?? "";
        foreach (var encounter in round.Encounters ?? [])
            bracketEncounterView.Instantiate(cells).LoadData(isFirstRound, isConsolationRound, cellHeight, encounter);
    }

    public static ItemTemplate<BracketRoundView> Template(IItemTemplate<BracketEncounterView> cell, float width = BracketEncounterView.CellWidth) =>
        ItemTemplate.Build<BracketRoundView>(view =>
    {
        view.bracketEncounterView = cell;
        var column = new Column(spacing: 0) { Name = "Round", FlexibleWidth = 0, FitHeight = true, PreferredWidth = width };
        column.Add(view.titleLabel = new Label("", TextStyles.Label)
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            RichText = false,
            Alignment = Alignment.UpperCenter,
            PreferredHeight = TitleHeight,
            MinHeight = TitleHeight,
        });
        column.Add(view.cells = new Column(spacing: 0) { Name = "Cells", FitHeight = true });
        return column;
    });
}
