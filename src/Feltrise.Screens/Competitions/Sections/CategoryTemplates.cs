using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Rooms;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// The category sections that the hub's section screens make, by kind of entry. A kind whose entries have no
/// section yet stays empty here, and the screens leave its lists out.
/// </summary>
public static class CategoryTemplates
{
    public static IItemTemplate<IDataHolder<ICategory<IRoom>>>? Rooms { get; set; } = RoomCategoryView.Template();

    public static IItemTemplate<IDataHolder<ICategory<ITournament>>>? Tournaments { get; set; }
    public static IItemTemplate<IDataHolder<ICategory<ITournament>>>? FoldableTournaments { get; set; }

    public static IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? GoldBags { get; set; }
    public static IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? FoldableGoldBags { get; set; }

    public static IItemTemplate<IDataHolder<ICategory<IGameRegistry>>>? Registries { get; set; }
}
