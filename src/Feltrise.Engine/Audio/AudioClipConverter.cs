/*
 * Maps sounds in JSON settings to clips already registered in the library, so registration must
 * come before reading; samples are never written.
 */
using Newtonsoft.Json;

namespace Feltrise.Engine.Audio;

/// <summary>A clip in a settings file is written as its name in the <see cref="ClipLibrary"/>.</summary>
public sealed class AudioClipConverter : JsonConverter<AudioClip>
{
    public override AudioClip? ReadJson(JsonReader reader, Type objectType, AudioClip? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"a sound is given by its name, at {reader.Path}");
        var name = (string)reader.Value!;
        // Matching is ordinal: "interface/click" does not find "Interface/Click", and a miss fails
        // the read instead of yielding null.
        return ClipLibrary.Find(name) ?? throw new JsonSerializationException($"no sound is named \"{name}\", at {reader.Path}");
    }

    /// <summary>
    /// Doesn't check registration, so an unregistered clip's name is written but fails to read
    /// back.
    /// </summary>
    public override void WriteJson(JsonWriter writer, AudioClip? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Name);
}
