/*
 * Holds the shop's two category lists, created empty by the constructor and then either merged
 * into by Populate or replaced through the setters when a ShopModel is deserialised. Both paths
 * use the same two JSON keys, so a renamed key has to change in both places.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>The shop's lists: deposit offers and bonus offers, by category.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IShop, ShopModel>))]
public interface IShop : IPropertyNotifier, ICollectionNotifier
{
    ObservableList<PurchaseCategoryModel> Purchases { get; }
    ObservableList<BonusCategoryModel> Bonuses { get; }

    void Populate(JToken value, JsonSerializer? serializer = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Without a serializer, one is created from Json.NET's default settings and shared by both
        // lists.
        serializer ??= JsonSerializer.CreateDefault();
        if (value["purchases_categories"] is { } purchases)
            PurchaseCategoryModel.PopulateList(purchases, Purchases, serializer);
        // Checked apart from the purchases, so a reply with only "bonus_categories" leaves
        // Purchases alone.
        if (value["bonus_categories"] is { } bonuses)
            BonusCategoryModel.PopulateList(bonuses, Bonuses, serializer);
    }
}

public class ShopModel : CollectionModel, IShop
{
    private const ObjectCreationHandling Replace = ObjectCreationHandling.Replace;

    private ObservableList<PurchaseCategoryModel> purchases = null!;
    private ObservableList<BonusCategoryModel> bonuses = null!;

    public ShopModel() => (Purchases, Bonuses) = ([], []);

    /// <summary>
    /// Replace keeps the setter in use, as the constructor has already put a list here.
    /// </summary>
    [JsonProperty("purchases_categories", ObjectCreationHandling = Replace)]
    public ObservableList<PurchaseCategoryModel> Purchases { get => purchases; set => SetList(ref purchases, value, nameof(Purchases)); }

    [JsonProperty("bonus_categories", ObjectCreationHandling = Replace)]
    public ObservableList<BonusCategoryModel> Bonuses { get => bonuses; set => SetList(ref bonuses, value, nameof(Bonuses)); }
}
