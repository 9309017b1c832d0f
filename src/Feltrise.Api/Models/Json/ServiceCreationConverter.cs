using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// Reads a value of the interface <typeparamref name="T"/> as a new <typeparamref name="TModel"/>, filled key by key
/// through its setters; inside an in-place merge too, so a nested record always arrives as a new object. Writing is
/// left to the model's own keys.
/// </summary>
public class ServiceCreationConverter<T, TModel> : JsonConverter where TModel : T, new()
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object for {typeof(T).Name}, found {reader.TokenType} at {reader.Path}.");
        // A concrete model class that also carries this interface (a tournament game is a game) is made as itself.
        var model = objectType.IsInterface || objectType.IsAbstract ? new TModel() : Activator.CreateInstance(objectType)!;
        serializer.Populate(reader, model);
        return model;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Models are written with their own keys.");
}
