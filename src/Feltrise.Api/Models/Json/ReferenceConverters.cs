using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>Reads a concrete <see cref="CountryModel"/> from its id; written as its id.</summary>
public class CountryConverter : JsonConverter<CountryModel>
{
    public override CountryModel? ReadJson(JsonReader reader, Type objectType, CountryModel? existingValue,
        bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? null : ICountry.FindCountry(IdConverters.ReadId(reader, "country")) as CountryModel;

    public override void WriteJson(JsonWriter writer, CountryModel? value, JsonSerializer serializer) =>
        IdConverters.WriteId(writer, value);
}

/// <summary>Reads a concrete <see cref="LevelModel"/> from its id; written as its id.</summary>
public class LevelConverter : JsonConverter<LevelModel>
{
    public override LevelModel? ReadJson(JsonReader reader, Type objectType, LevelModel? existingValue,
        bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? null : ILevel.FindLevel(IdConverters.ReadId(reader, "level")) as LevelModel;

    public override void WriteJson(JsonWriter writer, LevelModel? value, JsonSerializer serializer) =>
        IdConverters.WriteId(writer, value);
}
