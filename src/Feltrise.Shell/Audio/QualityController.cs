using Feltrise.Api.Configs;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Settings;

namespace Feltrise.Shell.Audio;

/// <summary>One of three quality levels, each with its frame rate, applied to the engine and kept in the preferences.</summary>
public sealed class QualityController : SettingsRecord
{
    public const int DefaultQuality = 2;

    /// <summary>The stored choice; a stored value the app never writes (outside 0 to 2) reads as the default.</summary>
    public int QualitySelected =>
        Preferences.GetInt(Constants.Keywords.Quality, DefaultQuality) is var stored && stored >= 0 && stored < Constants.Keywords.QualityLevels.Count
            ? stored
            : DefaultQuality;

    /// <summary>Applies the stored choice (and stores it again).</summary>
    public void Initialize() => SetQualityLevel(Constants.Keywords.QualityLevels[QualitySelected]);

    /// <summary>Sets the frame rate (1: 60, 2: 120, else 30) and the engine's quality level, and stores the choice.</summary>
    public void SetQualityLevel(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Constants.Keywords.QualityLevels.Count);
        var frameRate = index switch
        {
            1 => 60,
            2 => 120,
            _ => 30,
        };
        var level = Constants.Keywords.QualityLevels[index];
        QualitySettings.Apply(level, frameRate);
        Preferences.SetInt(Constants.Keywords.Quality, level);
    }
}
