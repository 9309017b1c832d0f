/*
 * Holds three category lists and merges later replies into them. Populate splits a reply by key
 * and hands each part, with the current list, to the PopulateList of that category type; reading a
 * whole HomeModel goes through the property setters instead and stores new lists. The constructor
 * has to fill all three lists first, since Populate passes them on without a null check.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>The home page's lists: tournaments, gold bags and the game history, by category.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IHome, HomeModel>))]
public interface IHome : IPropertyNotifier, ICollectionNotifier
{
    ObservableList<TournamentCategoryModel> Tournaments { get; }
    ObservableList<GoldBagCategoryModel> GoldBags { get; }
    ObservableList<GameRegistryCategoryModel> Registries { get; }

    /// <summary>Merges the reply's "home_data" into these lists; a list whose key is absent is left alone.</summary>
    void Populate(JToken value, JsonSerializer? serializer = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        serializer ??= JsonSerializer.CreateDefault();
        // An absent key gives null and skips the list, but a key sent as JSON null gives a token,
        // so it passes this test and reaches PopulateList.
        if (value["tournaments"] is { } tournaments)
            TournamentCategoryModel.PopulateList(tournaments, Tournaments, serializer);
        if (value["gold_bags"] is { } goldBags)
            GoldBagCategoryModel.PopulateList(goldBags, GoldBags, serializer);
        if (value["registries"] is { } registries)
            GameRegistryCategoryModel.PopulateList(registries, Registries, serializer);
    }
}

public class HomeModel : CollectionModel, IHome
{
    private const ObjectCreationHandling Replace = ObjectCreationHandling.Replace;

    private ObservableList<TournamentCategoryModel> tournaments = null!;
    private ObservableList<GoldBagCategoryModel> goldBags = null!;
    private ObservableList<GameRegistryCategoryModel> registries = null!;

    /// <summary>
    /// Assigns the properties, not the fields, so the starting lists pass through SetList like
    /// later ones.
    /// </summary>
    public HomeModel() => (Tournaments, GoldBags, Registries) = ([], [], []);

    /// <summary>
    /// With Replace, Json.NET builds a new list and calls the setter; its default handling would
    /// add the items to the existing list.
    /// </summary>
    [JsonProperty("tournaments", ObjectCreationHandling = Replace)]
    public ObservableList<TournamentCategoryModel> Tournaments { get => tournaments; set => SetList(ref tournaments, value, nameof(Tournaments)); }

    [JsonProperty("gold_bags", ObjectCreationHandling = Replace)]
    public ObservableList<GoldBagCategoryModel> GoldBags { get => goldBags; set => SetList(ref goldBags, value, nameof(GoldBags)); }

    [JsonProperty("registries", ObjectCreationHandling = Replace)]
    public ObservableList<GameRegistryCategoryModel> Registries { get => registries; set => SetList(ref registries, value, nameof(Registries)); }
}
