/*
 * Takes and releases profile locks within one process, each standing for a window, in a temporary
 * data folder. Disposing a lock is what closing the window does to its profile.
 */
using Feltrise.Desktop;
using Feltrise.Desktop.Launch;
using Feltrise.Engine.Device;

namespace Feltrise.Journeys.Launch;

public sealed class ProfileLockTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("feltrise-profiles-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Each_window_takes_the_next_free_profile_and_frees_it_on_close()
    {
        using var first = ProfileLock.Take(null, data);
        // Taking a profile also points the static DataFolder.Root at its folder, so Root follows
        // the latest lock taken.
        Assert.Equal(("default", Path.Combine(data, "default")), (first.Profile, DataFolder.Root));

        var second = ProfileLock.Take(null, data);
        Assert.Equal(("player2", Path.Combine(data, "player2")), (second.Profile, DataFolder.Root));

        // Disposed by hand in mid-test: the next unnamed request must get "player2" again and not
        // move on to a third name.
        second.Dispose();
        using var third = ProfileLock.Take(null, data);
        Assert.Equal("player2", third.Profile);
    }

    [Fact]
    public void A_named_profile_that_is_open_is_refused()
    {
        using var open = ProfileLock.Take("ana", data);

        var refused = Assert.Throws<DesktopException>(() => ProfileLock.Take("ana", data));
        Assert.Equal("profile 'ana' is already open in another window", refused.Message);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../ana")]
    [InlineData("ana/ben")]
    [InlineData("")]
    [InlineData("ana ben")]
    [InlineData("ñandú")]
    public void A_name_that_would_leave_the_data_folder_is_refused(string name)
    {
        Assert.False(ProfileLock.IsValidName(name));
        Assert.Throws<DesktopException>(() => ProfileLock.Take(name, data));
        // The name is checked before anything touches the disk, so a refused one leaves no folder
        // or lock file behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }
}
