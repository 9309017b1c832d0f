using System.ComponentModel;

namespace Quillon.Utilities;

/// <summary>
/// The process-wide store of shared objects by key, with a change notice named after the key. Values are held by
/// reference; a write of the very object already stored changes nothing and raises nothing.
/// </summary>
public sealed class Session : INotifyPropertyChanged
{
    private static Session? instance;
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    private Session() { }

    public static Session Instance => instance ??= new Session();

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>
    /// Reads give null for an absent key. Writing stores or replaces; writing null removes. Every write except that of
    /// the identical object notifies, even one that removes an absent key.
    /// </summary>
    public object? this[string key]
    {
        get => entries.TryGetValue(key, out var value) ? value : null;
        set
        {
            if (entries.TryGetValue(key, out var current) && ReferenceEquals(current, value))
                return;
            if (value is not null)
                entries[key] = value;
            else
                entries.Remove(key);
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(key));
        }
    }

    /// <summary>Empties the store without a notice: subscribers keep what they took from it.</summary>
    public void Clear() => entries.Clear();
}
