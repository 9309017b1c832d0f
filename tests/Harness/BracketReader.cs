using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Bracket;
using Feltrise.Screens.Competitions.MatchDetails;

namespace Feltrise.Harness;

/// <summary>
/// Reads the bracket on screen a column at a time, so that a journey can check who stands in which cell and how
/// each place is marked: "Final: Winner Player1 / Loser Player2", and "Empty", "Pending" or "Forfeit" for a place
/// without a player. Cells are separated by " | ", top first.
/// </summary>
public static class BracketReader
{
    public static IEnumerable<string> Columns()
    {
        var view = UiRoot.Roots().SelectMany(root => root.SelfAndDescendants())
            .SelectMany(node => node.Components.OfType<TournamentBracketView>()).LastOrDefault(v => v.SceneObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException("no bracket on screen");
        return view.Columns.Select(column => $"{column.Title}: " + string.Join(" | ", column.Encounters.Select(Cell)));
    }

    private static string Cell(BracketEncounterView cell) => string.Join(" / ", cell.Places.Select(Place));

    /// <summary>A place is named by its kind (Winner, Loser, Competitor, or a placeholder's), with the player it holds.</summary>
    private static string Place(Element place) =>
        place.SelfAndDescendants().OfType<CompetitorView>().FirstOrDefault() is { } row ? $"{place.Name} {row.Nickname}" : place.Name;
}
