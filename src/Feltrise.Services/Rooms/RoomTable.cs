using System.Diagnostics.CodeAnalysis;

namespace Feltrise.Services.Rooms;

/// <summary>
/// A key/value table of the room service. Values keep their exact type across the wire: int, long, float, double,
/// bool, string, byte[], Vector2, Vector3, Quaternion, arrays of these (byte[] aside) and nested tables; a key may
/// also hold null. A value of another type is refused when the table is sent.
/// </summary>
public sealed class RoomTable : Dictionary<string, object?>
{
    /// <summary>The value under the key as <typeparamref name="T"/>; false when it is missing or of another type.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        if (TryGetValue(key, out var found) && found is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    /// <exception cref="KeyNotFoundException">The key is missing.</exception>
    /// <exception cref="InvalidCastException">The value is of another type, or null.</exception>
    public T Get<T>(string key) => this[key] is T typed ? typed : throw new InvalidCastException($"\"{key}\" holds {this[key]?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
}
