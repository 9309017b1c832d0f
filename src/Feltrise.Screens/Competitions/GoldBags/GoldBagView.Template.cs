using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.GoldBags;

public sealed partial class GoldBagView
{
    /// <summary>The gold bag's card; cash and token bags differ by the prize's colour and the ball that stands in for the picture.</summary>
    public static ItemTemplate<GoldBagView> Template(CurrencyType currency) => ItemTemplate.Build<GoldBagView>(view =>
    {
        view.goldBagDetailsView = CompetitionRecords.GoldBagDetails;
        view.goldBagRankingView = CompetitionRecords.GoldBagRanking;
        return LeagueEntryCard.Build(view, currency, "Gold Bag/Label/Fee", RoomView.TypeParameter, RoomView.AmountParameter, FeeTypeParameter);
    });
}
