/*
 * Holds the lobby's three category lists and updates them from replies. Populate looks up each key
 * and passes the token and the matching list to that category type's PopulateList, so the list
 * objects stay the same; deserialising a LobbyModel stores new lists through the setters. The keys
 * here must match those in the JsonProperty attributes of LobbyModel, because the two paths read
 * them separately.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>The lobby's lists: standard rooms, gold bags and tournaments, by category.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ILobby, LobbyModel>))]
public interface ILobby : IPropertyNotifier, ICollectionNotifier
{
    ObservableList<RoomCategoryModel> Standards { get; }

    /// <summary>Named "Goldbags" in its notices, where the home's list is "GoldBags".</summary>
    ObservableList<GoldBagCategoryModel> Goldbags { get; }

    ObservableList<TournamentCategoryModel> Tournaments { get; }

    /// <summary>
    /// A default interface method: LobbyModel doesn't declare it, so call it through an ILobby
    /// reference. A null value throws before any list is touched, and a list whose key is absent
    /// keeps its entries.
    /// </summary>
    void Populate(JToken value, JsonSerializer? serializer = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        serializer ??= JsonSerializer.CreateDefault();
        if (value["standard_categories"] is { } standards)
            RoomCategoryModel.PopulateList(standards, Standards, serializer);
        if (value["gold_bags"] is { } goldBags)
            GoldBagCategoryModel.PopulateList(goldBags, Goldbags, serializer);
        if (value["tournaments"] is { } tournaments)
            TournamentCategoryModel.PopulateList(tournaments, Tournaments, serializer);
    }
}

public class LobbyModel : CollectionModel, ILobby
{
    private const ObjectCreationHandling Replace = ObjectCreationHandling.Replace;

    private ObservableList<RoomCategoryModel> standards = null!;
    private ObservableList<GoldBagCategoryModel> goldbags = null!;
    private ObservableList<TournamentCategoryModel> tournaments = null!;

    /// <summary>
    /// The fields are null until this runs; Populate relies on the empty lists made here.
    /// </summary>
    public LobbyModel() => (Standards, Goldbags, Tournaments) = ([], [], []);

    [JsonProperty("standard_categories", ObjectCreationHandling = Replace)]
    public ObservableList<RoomCategoryModel> Standards { get => standards; set => SetList(ref standards, value, nameof(Standards)); }

    /// <summary>
    /// The key is the same as the home's, though the property's name is spelled differently.
    /// </summary>
    [JsonProperty("gold_bags", ObjectCreationHandling = Replace)]
    public ObservableList<GoldBagCategoryModel> Goldbags { get => goldbags; set => SetList(ref goldbags, value, nameof(Goldbags)); }

    [JsonProperty("tournaments", ObjectCreationHandling = Replace)]
    public ObservableList<TournamentCategoryModel> Tournaments { get => tournaments; set => SetList(ref tournaments, value, nameof(Tournaments)); }
}
