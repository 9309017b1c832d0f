namespace Feltrise.Match.Network;

/// <summary>
/// A component whose state the shooter's device streams: <see cref="ReadValue"/> on the shooter gives it, and
/// <see cref="WriteValue"/> on the other devices shows it.
/// </summary>
public interface ISyncValue<T>
{
    T ReadValue();

    /// <summary>Changes only what is seen, never the local shot. A value without its key or of another type is an error.</summary>
    void WriteValue(T value);
}

/// <summary>A sync value carried as a key/value table with its own key.</summary>
public interface ISyncHashtable : ISyncValue<Hashtable>;
