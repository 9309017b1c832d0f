using System.Globalization;
using Feltrise.Engine.Logging;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// A country on the wire as its id, read as the shared country of the app details. An id that is not known, or a
/// value that is no id, gives the stand-in country (logged when the value is bad).
/// </summary>
public class IntCountryConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(ICountry).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        try
        {
            return ICountry.FindCountry(IdConverters.ReadId(reader, "country"));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            reader.Skip();
            Log.Exception(error, "Reading a country");
            return ICountry.Unknown;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        IdConverters.WriteId(writer, value);
}

internal static class IdConverters
{
    public static int ReadId(JsonReader reader, string what) => reader.TokenType switch
    {
        JsonToken.Integer => Convert.ToInt32(reader.Value, CultureInfo.InvariantCulture),
        JsonToken.String => int.Parse((string)reader.Value!, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => throw new JsonSerializationException($"Unexpected token {reader.TokenType} when parsing {what}."),
    };

    public static void WriteId(JsonWriter writer, object? value)
    {
        if (value is null)
            writer.WriteNull();
        else
            writer.WriteValue(((IHasId)value).Id);
    }
}
