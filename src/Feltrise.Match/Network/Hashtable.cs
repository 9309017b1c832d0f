namespace Feltrise.Match.Network;

/// <summary>
/// The room service's key/value table, as the devices send it: integers, floats, booleans, texts, 2D and 3D
/// vectors, rotations (quaternions) and arrays of these, by text key.
/// </summary>
public sealed class Hashtable : Dictionary<string, object?>
{
    public Hashtable() : base(StringComparer.Ordinal) { }

    /// <summary>The value under <paramref name="key"/>; a missing key or another type is an error.</summary>
    public T Get<T>(string key)
    {
        if (!TryGetValue(key, out var value))
            throw new KeyNotFoundException($"The table has no \"{key}\".");
        return value is T typed ? typed : throw new InvalidCastException($"\"{key}\" holds {value?.GetType().Name ?? "nothing"}, not {typeof(T).Name}.");
    }

    /// <summary>Every key of <paramref name="other"/> into this table, replacing the same keys.</summary>
    public Hashtable Merge(Hashtable other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (key, value) in other)
            this[key] = value;
        return this;
    }
}
