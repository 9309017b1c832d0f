/*
 * Checks that QualityController maps levels 0, 1 and 2 to frame rates and keeps the chosen level
 * in the preferences. The AudioScope is here for its empty preferences, not for sound.
 */
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Shell.Audio;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Shell.Tests.Audio;

public sealed class QualityControllerTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly QualityController quality = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    public void Each_level_sets_its_frame_rate_and_is_stored(int index, int frameRate)
    {
        quality.SetQualityLevel(index);

        Assert.Equal((index, frameRate), (QualitySettings.Level, QualitySettings.TargetFrameRate));
        // The default of -1 keeps a missing entry from passing as level 0.
        Assert.Equal(index, Preferences.GetInt(Keywords.Quality, -1));
        Assert.Equal(index, quality.QualitySelected);
    }

    /// <summary>
    /// A null row stores nothing. Both 7 and -1 lie outside the levels, so the start applies level
    /// 2 and writes it back over them.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 120)]
    [InlineData(0, 0, 30)]
    [InlineData(7, 2, 120)]
    [InlineData(-1, 2, 120)]
    public void A_start_applies_the_stored_level_and_a_value_the_app_never_writes_reads_as_the_default(int? stored, int level, int frameRate)
    {
        if (stored is { } value)
            Preferences.SetInt(Keywords.Quality, value);

        quality.Initialize();

        Assert.Equal((level, frameRate), (QualitySettings.Level, QualitySettings.TargetFrameRate));
        Assert.Equal(level, Preferences.GetInt(Keywords.Quality, -1));
    }

    [Fact]
    public void A_level_outside_the_three_is_refused()
    {
        // Unlike a stored value, which falls back to 2, a bad argument throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => quality.SetQualityLevel(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => quality.SetQualityLevel(-1));
    }
}
