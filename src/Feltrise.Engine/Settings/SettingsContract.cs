using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Feltrise.Engine.Settings;

/// <summary>
/// How settings files fill records: a nested object is filled in place, so an override names only what it changes,
/// while a list is replaced whole (filling it in place would append to the list the record starts with).
/// </summary>
internal sealed class SettingsContract : DefaultContractResolver
{
    public static readonly SettingsContract Instance = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.PropertyType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(property.PropertyType))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return property;
    }
}

/// <summary>A member that holds another record is written as that record's name, and found by it.</summary>
internal sealed class RecordReferenceConverter(Func<string, Type, SettingsRecord?> find) : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(SettingsRecord).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"a {objectType.Name} is given by its name, at {reader.Path}");
        var name = (string)reader.Value!;
        return find(name, objectType)
            ?? throw new JsonSerializationException($"no {objectType.Name} is named \"{name}\", at {reader.Path}");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue((value as SettingsRecord)?.Name);
}
