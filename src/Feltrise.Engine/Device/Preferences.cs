using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Device;

/// <summary>
/// The device preferences: int, float and string values by key, kept in "preferences.json" in the data folder.
/// A change is written (by replace) within <see cref="SaveDelay"/>, and at the latest when the process ends;
/// <see cref="Save"/> writes at once. Safe to use from any thread.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>How soon after the first unsaved change the file is written.</summary>
    public static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(1);

    private static readonly Lock gate = new();
    private static Dictionary<string, object> values = [];
    private static string? loadedPath;
    private static bool dirty;
    private static ITimer? saveTimer;

    static Preferences() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Save();

    public static int GetInt(string key, int defaultValue = 0) =>
        Read(key) is int value ? value : defaultValue;

    /// <summary>The float under <paramref name="key"/>; an int stored there reads as a float too.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Read(key) switch
    {
        float value => value,
        int value => value,
        _ => defaultValue,
    };

    public static string GetString(string key, string defaultValue = "") =>
        Read(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => Change(key, value);
    public static void SetFloat(string key, float value) => Change(key, value);
    public static void SetString(string key, string value) => Change(key, value ?? "");

    public static bool HasKey(string key) => Read(key) is not null;

    public static void DeleteKey(string key)
    {
        lock (gate)
        {
            EnsureLoaded();
            if (values.Remove(key))
                MarkDirty();
        }
    }

    /// <summary>Writes pending changes now. A failed write is logged and tried again at the next save.</summary>
    public static void Save()
    {
        lock (gate)
        {
            saveTimer?.Dispose();
            saveTimer = null;
            if (!dirty || loadedPath is null)
                return;
            try
            {
                PreferencesFile.Write(loadedPath, values);
                dirty = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preferences could not be saved to {loadedPath}: {error.Message}");
            }
        }
    }

    /// <summary>Forgets the values in memory, unsaved ones too, so the next use reads the file again; for tests.</summary>
    internal static void Forget()
    {
        lock (gate)
        {
            saveTimer?.Dispose();
            saveTimer = null;
            values = [];
            loadedPath = null;
            dirty = false;
        }
    }

    private static object? Read(string key)
    {
        lock (gate)
        {
            EnsureLoaded();
            return values.GetValueOrDefault(key);
        }
    }

    private static void Change(string key, object value)
    {
        lock (gate)
        {
            EnsureLoaded();
            if (values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            values[key] = value;
            MarkDirty();
        }
    }

    /// <summary>Reads the file of the current profile, first saving what belongs to a previous one.</summary>
    private static void EnsureLoaded()
    {
        var path = DataFolder.PathOf(FileName);
        if (path == loadedPath)
            return;
        Save();
        values = PreferencesFile.Read(path);
        loadedPath = path;
    }

    private static void MarkDirty()
    {
        dirty = true;
        saveTimer ??= Clock.Provider.CreateTimer(_ => Save(), null, SaveDelay, Timeout.InfiniteTimeSpan);
    }
}
