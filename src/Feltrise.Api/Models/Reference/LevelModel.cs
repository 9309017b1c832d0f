using Feltrise.Engine.Localisation;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A player level; records hold shared references into <see cref="AllowedLevels"/>.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ILevel, LevelModel>))]
public interface ILevel : IHasId, IPropertyNotifier
{
    string? ES { get; }
    string? EN { get; }
    string? FR { get; }

    /// <summary>The level's rank, 0 to 4; it picks the badge.</summary>
    int Number { get; }

    string Localized();

    /// <summary>The known levels; the first stands in for an id that is not among them.</summary>
    static IReadOnlyList<ILevel> AllowedLevels { get; internal set; } = [];

    /// <summary>The level with that id, else the first level, else none while no levels are known.</summary>
    static ILevel? FindLevel(int id) => AllowedLevels.FirstOrDefault(l => l.Id == id) ?? AllowedLevels.FirstOrDefault();
}

public class LevelModel : BaseModel, ILevel
{
    private int id;
    private string? es;
    private string? en;
    private string? fr;
    private int number;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("es_name")] public string? ES { get => es; set => SetField(ref es, value); }
    [JsonProperty("en_name")] public string? EN { get => en; set => SetField(ref en, value); }
    [JsonProperty("fr_name")] public string? FR { get => fr; set => SetField(ref fr, value); }
    [JsonProperty("number")] public int Number { get => number; set => SetField(ref number, value); }

    public string Localized() => LocalizedNames.Pick(Texts.CurrentLanguageCode, es, en, fr);
}
