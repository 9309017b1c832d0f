using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.GoldBags;
using Feltrise.Screens.Competitions.History;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Tournaments;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// The category sections that the hub's section screens make, by kind of entry. A kind left empty here (a test's
/// choice) has its lists left out by the screens.
/// </summary>
public static class CategoryTemplates
{
    public static IItemTemplate<IDataHolder<ICategory<IRoom>>>? Rooms { get; set; } = RoomCategoryView.Template();

    public static IItemTemplate<IDataHolder<ICategory<ITournament>>>? Tournaments { get; set; } = TournamentCategoryView.Template();
    public static IItemTemplate<IDataHolder<ICategory<ITournament>>>? FoldableTournaments { get; set; } = FoldableTournamentCategoryView.Template();

    public static IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? GoldBags { get; set; } = GoldBagCategoryView.Template();
    public static IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? FoldableGoldBags { get; set; } = FoldableGoldBagCategoryView.Template();

    public static IItemTemplate<IDataHolder<ICategory<IGameRegistry>>>? Registries { get; set; } = GameRegistryCategoryView.Template();
}
