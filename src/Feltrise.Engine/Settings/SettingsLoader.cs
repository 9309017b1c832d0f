using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Engine.Settings;

/// <summary>
/// Reads the settings records shipped with the app: one JSON file per record, named after it and naming its type
/// (<c>{ "type": "GlobalApiConfig", … }</c>). A file of the same name in the data folder's "settings" folder
/// overrides values of the shipped one. Each record is validated, then registered in <see cref="Resources"/>.
/// Anything wrong throws a <see cref="SettingsException"/> naming the file.
/// </summary>
public sealed class SettingsLoader
{
    public const string TypeKey = "type";

    private readonly SettingsTypes types = new();

    /// <summary>
    /// Converters for the values of records; mixer groups of the main mixer are read by path, clips by their name in
    /// the clip library.
    /// </summary>
    public IList<JsonConverter> Converters { get; } = [new AudioMixerGroupConverter(), new AudioClipConverter()];

    /// <summary>Makes a record type known by hand, ahead of the search of the app's assemblies.</summary>
    public SettingsLoader Register<T>() where T : SettingsRecord => Register(typeof(T));

    public SettingsLoader Register(Type type)
    {
        types.Register(type);
        return this;
    }

    /// <summary>Loads <paramref name="shippedFolder"/> with the overrides of the profile's data folder.</summary>
    public IReadOnlyList<SettingsRecord> Load(string shippedFolder) => Load(shippedFolder, DataFolder.PathOf("settings"));

    public IReadOnlyList<SettingsRecord> Load(string shippedFolder, string? overridesFolder)
    {
        var files = SettingsFile.FindAll(shippedFolder, overridesFolder);
        foreach (var unmatched in SettingsFile.UnmatchedOverrides(shippedFolder, overridesFolder))
            Log.Warning($"The settings override {unmatched} matches no shipped settings file and is ignored");

        // Every record exists before any is filled, so that one can name another.
        var records = files.Select(Create).ToList();
        var serializer = Serializer(records);
        foreach (var (file, record) in files.Zip(records))
        {
            Fill(serializer, record, file.ShippedPath, file.Shipped);
            if (file.Override is not null)
                Fill(serializer, record, file.OverridePath!, file.Override);
            record.Name = file.Name;
        }
        foreach (var (file, record) in files.Zip(records))
            Validate(file, record);
        foreach (var record in records)
            Resources.Register(record);
        return records;
    }

    private SettingsRecord Create(SettingsFile file)
    {
        var type = types.Find(file.TypeName(file.ShippedPath, file.Shipped), problem => new SettingsException(file.ShippedPath, problem));
        if (file.Override?[TypeKey] is not null
            && types.Find(file.TypeName(file.OverridePath!, file.Override), problem => new SettingsException(file.OverridePath!, problem)) != type)
            throw new SettingsException(file.OverridePath!, $"its type differs from that of {file.ShippedPath}");
        try
        {
            var record = (SettingsRecord)Activator.CreateInstance(type, nonPublic: true)!;
            record.Name = file.Name;
            return record;
        }
        catch (Exception error) when (error is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            throw new SettingsException(file.ShippedPath, $"a {type.Name} cannot be made: {(error.InnerException ?? error).Message}", error);
        }
    }

    private JsonSerializer Serializer(List<SettingsRecord> loaded)
    {
        SettingsRecord? Find(string name, Type type) =>
            loaded.FirstOrDefault(record => record.Name == name && type.IsInstanceOfType(record))
            ?? Resources.LoadAll<SettingsRecord>().FirstOrDefault(record => record.Name == name && type.IsInstanceOfType(record));

        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            ContractResolver = SettingsContract.Instance,
            MissingMemberHandling = MissingMemberHandling.Error,
            TypeNameHandling = TypeNameHandling.None,
        });
        foreach (var converter in Converters)
            serializer.Converters.Add(converter);
        serializer.Converters.Add(new RecordReferenceConverter(Find));
        return serializer;
    }

    private static void Fill(JsonSerializer serializer, SettingsRecord record, string path, JObject values)
    {
        var content = (JObject)values.DeepClone();
        content.Remove(TypeKey);
        try
        {
            using var reader = content.CreateReader();
            serializer.Populate(reader, record);
        }
        catch (JsonException error)
        {
            throw new SettingsException(path, error.Message, error);
        }
    }

    private static void Validate(SettingsFile file, SettingsRecord record)
    {
        try
        {
            record.OnValidate();
        }
        catch (Exception error)
        {
            var where = file.OverridePath is null ? file.ShippedPath : $"{file.ShippedPath} (with {file.OverridePath})";
            throw new SettingsException(where, $"its values are refused: {error.Message}", error);
        }
    }
}
