using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Tournaments;

public sealed partial class TournamentView
{
    /// <summary>The tournament's card; cash and token tournaments differ by the prize's colour and the stand-in ball.</summary>
    public static ItemTemplate<TournamentView> Template(CurrencyType currency) => ItemTemplate.Build<TournamentView>(view =>
    {
        view.tournamentDetailsView = CompetitionRecords.TournamentDetails;
        view.bracketView = CompetitionRecords.Bracket;
        return LeagueEntryCard.Build(view, currency, RoomView.MoneyTerm, RoomView.TypeParameter, RoomView.AmountParameter);
    });
}
