/*
 * Checks how preferences are kept in the profile's file: typed reads, delayed and explicit saves,
 * damaged files and a change of profile. Preferences are static, so a test works in its own
 * temporary folder, and Forget drops the values in memory to make the next read come from disk, as
 * after a restart.
 */
using Feltrise.Engine.Device;

namespace Feltrise.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// Worked out on each read, because the profile's folder changes when DataFolder.Use is called.
    /// </summary>
    private string PreferencesFile => Path.Combine(folder.Profile, Preferences.FileName);

    public void Dispose()
    {
        folder.Dispose();
        loop.Dispose();
    }

    [Fact]
    public void Values_keep_their_type_across_a_restart()
    {
        Preferences.SetInt("quality", 1);
        Preferences.SetFloat("ivMusic", -30.5f);
        Preferences.SetString("language", "fr");
        Preferences.SetString("gone", "soon");
        Preferences.DeleteKey("gone");
        Preferences.Save();
        Preferences.Forget();

        Assert.Equal(1, Preferences.GetInt("quality", 2));
        Assert.Equal(-30.5f, Preferences.GetFloat("ivMusic", -10));
        Assert.Equal("fr", Preferences.GetString("language"));
        Assert.False(Preferences.HasKey("gone"));
        // A stored whole number can be read as a float, but text read as a number gives the
        // caller's default.
        Assert.Equal(1f, Preferences.GetFloat("quality"));
        Assert.Equal(7, Preferences.GetInt("language", 7));
        Assert.Equal(-10f, Preferences.GetFloat("gvMusic", -10));
        // The preferences file must be alone in the folder: saving leaves no temporary file
        // behind.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(folder.Profile).Select(Path.GetFileName));
    }

    [Fact]
    public void A_change_is_written_soon_without_an_explicit_save()
    {
        Preferences.SetFloat("gvSFXs", -80);
        Assert.False(File.Exists(PreferencesFile));

        // Runs the loop just past the save delay, which is what triggers the write here.
        loop.Run(Preferences.SaveDelay.TotalSeconds + 0.1);

        Assert.Contains("\"gvSFXs\": -80", File.ReadAllText(PreferencesFile));
    }

    [Theory]
    [InlineData("{\"quality\": 1,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_gives_the_defaults_and_one_warning(string contents)
    {
        File.WriteAllText(PreferencesFile, contents);
        using var log = new LogCapture();

        Assert.Equal(2, Preferences.GetInt("quality", 2));
        Assert.Equal(-10f, Preferences.GetFloat("ivMusic", -10));
        Assert.False(Preferences.HasKey("quality"));
        Preferences.SetInt("quality", 0);
        Preferences.Save();

        // Three reads, a set and a save share one warning: the file is not complained about again
        // on later access.
        Assert.Single(log.Warnings);
        Assert.Contains(PreferencesFile, log.Warnings[0]);
        // Read back from disk, which shows that the save replaced the damaged file with a good
        // one.
        Preferences.Forget();
        Assert.Equal(0, Preferences.GetInt("quality", 2));
    }

    [Fact]
    public void Changing_profile_saves_the_old_profile_first()
    {
        Preferences.SetString("language", "es");
        // Taken before the switch, since afterwards the property points into the new profile.
        var firstFile = PreferencesFile;

        // Nothing has called Save, so the pending change reaches the old file only through this
        // switch.
        DataFolder.Use("other", folder.Root);

        Assert.False(Preferences.HasKey("language"));
        Assert.Contains("\"language\": \"es\"", File.ReadAllText(firstFile));
    }
}
