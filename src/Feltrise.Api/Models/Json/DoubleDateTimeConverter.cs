using System.Globalization;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// An instant on the wire as a number of seconds from the moment of reading (an integer, or a text holding a
/// number). A bad value is logged and read as now, so one bad date does not fail a whole reply.
/// </summary>
public class DoubleDateTimeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return objectType == typeof(DateTime) ? DateTime.MinValue : null;
        var now = Clock.UtcNow;
        try
        {
            var seconds = reader.TokenType switch
            {
                JsonToken.Integer => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
                JsonToken.String => double.Parse((string)reader.Value!, NumberStyles.Float, CultureInfo.InvariantCulture),
                _ => throw new JsonSerializationException($"Unexpected token {reader.TokenType} when parsing date."),
            };
            return now.AddMilliseconds(Math.Round(seconds * 1000));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or ArgumentException)
        {
            reader.Skip();
            Log.Exception(error, "Reading a date");
            return now;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is DateTime instant && instant != DateTime.MinValue)
            writer.WriteValue((instant - Clock.UtcNow).TotalSeconds);
        else
            writer.WriteNull();
    }
}
