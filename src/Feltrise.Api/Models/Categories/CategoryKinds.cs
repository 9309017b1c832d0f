/*
 * Binds each kind of category to its entry type, so that one generic merge can refresh lists of
 * rooms, gold bags, tournaments, game registries, purchases and bonuses in place.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

public class RoomCategoryModel : CategoryModel<IRoom>
{
    /// <summary>
    /// Both type arguments are spelled out because C# does not infer the entry type from the
    /// constraint on the category type.
    /// </summary>
    public static void PopulateList(JToken? value, IList<RoomCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<RoomCategoryModel, IRoom>(value, list, serializer);
}

public class GoldBagCategoryModel : CategoryModel<IGoldBag>
{
    /// <summary>
    /// A null value counts as an empty array, so it removes every category from the list.
    /// </summary>
    public static void PopulateList(JToken? value, IList<GoldBagCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<GoldBagCategoryModel, IGoldBag>(value, list, serializer);
}

public class TournamentCategoryModel : CategoryModel<ITournament>
{
    public static void PopulateList(JToken? value, IList<TournamentCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<TournamentCategoryModel, ITournament>(value, list, serializer);
}

public class GameRegistryCategoryModel : CategoryModel<IGameRegistry>
{
    /// <summary>
    /// Anything else but an array throws before the list is touched.
    /// </summary>
    public static void PopulateList(JToken? value, IList<GameRegistryCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<GameRegistryCategoryModel, IGameRegistry>(value, list, serializer);
}

public class PurchaseCategoryModel : CategoryModel<IPurchase>
{
    public static void PopulateList(JToken? value, IList<PurchaseCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<PurchaseCategoryModel, IPurchase>(value, list, serializer);
}

public class BonusCategoryModel : CategoryModel<IBonus>
{
    /// <summary>
    /// With categories 1 and 2 stored, a reply of [{"id":2}] removes 1 and leaves 2 with its
    /// entries, since "entries" is missing.
    /// </summary>
    public static void PopulateList(JToken? value, IList<BonusCategoryModel> list, JsonSerializer? serializer = null) =>
        CategoryExtensions.PopulateList<BonusCategoryModel, IBonus>(value, list, serializer);
}
