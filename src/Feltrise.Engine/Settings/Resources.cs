namespace Feltrise.Engine.Settings;

/// <summary>
/// The app's settings records. The game registers the records it ships (read from its resource files) and those
/// made in code; callers find them by type.
/// </summary>
public static class Resources
{
    private static readonly List<SettingsRecord> records = [];
    private static readonly Lock gate = new();

    public static void Register(SettingsRecord record)
    {
        lock (gate)
            if (!records.Contains(record))
                records.Add(record);
    }

    internal static void Remove(SettingsRecord record)
    {
        lock (gate)
            records.Remove(record);
    }

    /// <summary>Every live record of type <typeparamref name="T"/>, in registration order.</summary>
    public static IReadOnlyList<T> LoadAll<T>() where T : SettingsRecord
    {
        lock (gate)
            return records.OfType<T>().Where(r => !r.IsDestroyed).ToList();
    }

    public static T? Load<T>(string name) where T : SettingsRecord
    {
        lock (gate)
            return records.OfType<T>().FirstOrDefault(r => r.Name == name && !r.IsDestroyed);
    }

    /// <summary>Forgets every record; for a fresh start in tests.</summary>
    public static void Clear()
    {
        lock (gate)
            records.Clear();
    }
}
