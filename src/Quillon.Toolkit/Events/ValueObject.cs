using Feltrise.Engine.Settings;
using Newtonsoft.Json;

namespace Quillon.Toolkits.Stagework;

// Value records: one shared value that one object writes and others read, with no notice and no check.
// The stored field starts as the shipped record holds it; a write lasts for the rest of the process.

public abstract class ValueObject<T> : SettingsRecord
{
    [JsonProperty("value")]
    protected T value = default!;

    public abstract T Value { get; set; }
}

public abstract class ValueReadOnlyObject<T> : SettingsRecord
{
    [JsonProperty("value")]
    protected T value = default!;

    public abstract T Value { get; }
}

public abstract class ValueWriteOnlyObject<T> : SettingsRecord
{
    [JsonProperty("value")]
    protected T value = default!;

    public abstract T Value { set; }
}
