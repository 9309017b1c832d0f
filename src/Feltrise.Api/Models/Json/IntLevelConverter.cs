using Feltrise.Engine.Logging;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// A level on the wire as its id, read as the shared level of the app details. An id that is not known, or a value
/// that is no id, gives the first level (logged when the value is bad); with no levels known, none.
/// </summary>
public class IntLevelConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(ILevel).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        try
        {
            return ILevel.FindLevel(IdConverters.ReadId(reader, "level"));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            reader.Skip();
            Log.Exception(error, "Reading a level");
            return ILevel.AllowedLevels.FirstOrDefault();
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        IdConverters.WriteId(writer, value);
}
