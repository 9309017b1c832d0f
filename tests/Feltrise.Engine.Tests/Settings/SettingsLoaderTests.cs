/*
 * Checks how JSON files become settings records. Each test writes files to a temporary folder
 * through Ship and Override, runs a SettingsLoader over both folders, and looks at the Resources
 * registry or the exception. The nested record types are the targets the files name in "type".
 * Resources is static, so it is cleared before and after each test.
 */
using Feltrise.Engine.Audio;
using Feltrise.Engine.Settings;

namespace Feltrise.Engine.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string Shipped => Path.Combine(folder.Root, "Resources", "Settings");
    private string Overrides => Path.Combine(folder.Root, "Overrides");

    public SettingsLoaderTests() => Resources.Clear();

    public void Dispose()
    {
        Resources.Clear();
        folder.Dispose();
    }

    [Fact]
    public void Records_are_made_by_type_name_filled_validated_and_registered()
    {
        Ship("ApiSample.json", """{ "type": "ApiSample", "Host": "127.0.0.1", "Port": 5080, "Mirrors": ["b"] }""");
        // The type may be given by its short name or, as here, by its full reflection name, where
        // a plus sign marks nesting. The subfolder does not become part of the record's name,
        // which is just "Uses".
        Ship("Screens/Uses.json", """
            { "type": "Feltrise.Engine.Tests.SettingsLoaderTests+UsesSample", "Api": "ApiSample", "Music": "Master/Music" }
            """);

        var records = new SettingsLoader().Load(Shipped, Overrides);

        var api = Assert.Single(Resources.LoadAll<ApiSample>());
        Assert.Equal(("ApiSample", "127.0.0.1", 5080, true), (api.Name, api.Host, api.Port, api.Validated));
        Assert.Equal(["b"], api.Mirrors);
        // A reference must resolve to the registered instance, not to a copy with equal values.
        Assert.Same(api, Resources.Load<UsesSample>("Uses")!.Api);
        Assert.Same(AudioMixer.Main.Music, Resources.Load<UsesSample>("Uses")!.Music);
        Assert.Equal(2, records.Count);
    }

    [Fact]
    public void An_override_in_the_data_folder_changes_only_what_it_names()
    {
        Ship("ApiSample.json", """
            { "type": "ApiSample", "Host": "shipped", "Port": 80, "Timeouts": { "Connect": 5, "Read": 30 }, "Mirrors": ["a", "b"] }
            """);
        // Objects merge member by member, so Connect stays 5 while Read becomes 60, but a list is
        // replaced whole. The override needs no "type".
        Override("ApiSample.json", """{ "Port": 8080, "Timeouts": { "Read": 60 }, "Mirrors": ["c"] }""");
        // With no shipped file of that name, this gives a warning and not a record.
        Override("Stray.json", """{ "type": "ApiSample" }""");
        using var log = new LogCapture();

        new SettingsLoader().Load(Shipped, Overrides);

        var api = Resources.Load<ApiSample>("ApiSample")!;
        Assert.Equal(("shipped", 8080, 5, 60), (api.Host, api.Port, api.Timeouts.Connect, api.Timeouts.Read));
        Assert.Equal(["c"], api.Mirrors);
        Assert.Contains(log.Warnings, warning => warning.Contains("Stray.json"));
    }

    /// <summary>
    /// Each row gives the shipped file, an optional override, whether the override is to blame, and
    /// a text the message must contain. The rows cover broken syntax, bad or ambiguous types,
    /// unknown or ill-typed members, failed validation and references that lead nowhere.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "ApiSample", "Port": 80 """, null, false, "line 1")]
    [InlineData("""{ "Port": 80 }""", null, false, "\"type\"")]
    [InlineData("""{ "type": "NoSuchRecord" }""", null, false, "NoSuchRecord")]
    [InlineData("""{ "type": "Duplicate" }""", null, false, "several types")]
    [InlineData("""{ "type": "ApiSample", "Prot": 80 }""", null, false, "Prot")]
    [InlineData("""{ "type": "ApiSample", "Port": "eighty" }""", null, false, "Port")]
    [InlineData("""{ "type": "ApiSample", "Port": -1 }""", null, false, "a port is positive")]
    [InlineData("""{ "type": "ApiSample" }""", """{ "Port": "x" }""", true, "Port")]
    [InlineData("""{ "type": "ApiSample" }""", """{ "type": "UsesSample" }""", true, "type differs")]
    [InlineData("""{ "type": "UsesSample", "Api": "Missing" }""", null, false, "Missing")]
    [InlineData("""{ "type": "UsesSample", "Music": "Master/Nowhere" }""", null, false, "Master/Nowhere")]
    public void A_broken_file_is_one_error_that_names_it(string shipped, string? overriding, bool blameOverride, string detail)
    {
        var shippedPath = Ship("Broken.json", shipped);
        var overridePath = overriding is null ? null : Override("Broken.json", overriding);

        var error = Assert.Throws<SettingsException>(() => new SettingsLoader().Load(Shipped, Overrides));

        Assert.Equal(blameOverride ? overridePath : shippedPath, error.File);
        Assert.StartsWith($"Broken settings file {error.File}: ", error.Message);
        Assert.Contains(detail, error.Message);
        // A failed load must register nothing.
        Assert.Empty(Resources.LoadAll<SettingsRecord>());
    }

    [Fact]
    public void A_type_registered_by_hand_settles_a_shared_name()
    {
        Ship("Duplicate.json", """{ "type": "Duplicate" }""");

        // Without the Register call this same file fails with "several types", because First and
        // Second both hold a Duplicate.
        new SettingsLoader().Register<First.Duplicate>().Load(Shipped, Overrides);

        Assert.IsType<First.Duplicate>(Assert.Single(Resources.LoadAll<SettingsRecord>()));
    }

    /// <summary>
    /// Returns the path written, which the error test compares with the exception's File.
    /// </summary>
    private string Ship(string name, string json) => folder.Write(Path.Combine("Resources", "Settings", name), json);
    private string Override(string name, string json) => folder.Write(Path.Combine("Overrides", name), json);

    public sealed class ApiSample : SettingsRecord
    {
        public string Host { get; set; } = "";
        public int Port { get; set; }
        public Timeouts Timeouts { get; set; } = new();
        /// <summary>
        /// The default differs from the lists in the files, so a test would notice if loaded items
        /// were appended to it.
        /// </summary>
        public List<string> Mirrors { get; set; } = ["a"];
        public bool Validated { get; private set; }

        public override void OnValidate()
        {
            // Zero has to pass, since files that leave Port out keep that default.
            if (Port < 0)
                throw new ArgumentOutOfRangeException(nameof(Port), "a port is positive");
            Validated = true;
        }
    }

    public sealed class Timeouts
    {
        /// <summary>
        /// The defaults of 10 match no value in the files, so a member lost in a merge would show.
        /// </summary>
        public int Connect { get; set; } = 10;
        public int Read { get; set; } = 10;
    }

    public sealed class UsesSample : SettingsRecord
    {
        public ApiSample? Api { get; set; }
        public AudioMixerGroup? Music { get; set; }
    }

    public static class First
    {
        public sealed class Duplicate : SettingsRecord;
    }

    public static class Second
    {
        public sealed class Duplicate : SettingsRecord;
    }
}
