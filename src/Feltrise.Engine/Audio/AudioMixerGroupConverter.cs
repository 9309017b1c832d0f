using Newtonsoft.Json;

namespace Feltrise.Engine.Audio;

/// <summary>
/// A mixer group in a settings file is written as its path in a mixer ("Master/Music/Game"); the groups must exist
/// before the settings are read.
/// </summary>
public sealed class AudioMixerGroupConverter(AudioMixer mixer) : JsonConverter<AudioMixerGroup>
{
    public AudioMixerGroupConverter() : this(AudioMixer.Main) { }

    public override AudioMixerGroup? ReadJson(JsonReader reader, Type objectType, AudioMixerGroup? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"a mixer group is given by its path, at {reader.Path}");
        var path = (string)reader.Value!;
        return mixer.FindGroup(path)
            ?? throw new JsonSerializationException($"the mixer {mixer} has no group \"{path}\", at {reader.Path}");
    }

    public override void WriteJson(JsonWriter writer, AudioMixerGroup? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Path);
}
