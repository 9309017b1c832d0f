using Feltrise.Api.Configs;
using Feltrise.Engine.Settings;

namespace Feltrise.Api.Tests;

/// <summary>Lets a test change the registered settings records; puts back those it found when it ends.</summary>
public sealed class SettingsScope : IDisposable
{
    private readonly IReadOnlyList<SettingsRecord> before = Resources.LoadAll<SettingsRecord>();

    public SettingsScope() => GlobalGameConfig.Forget();

    public void Dispose()
    {
        foreach (var record in Resources.LoadAll<SettingsRecord>().Except(before))
            record.Destroy();
        foreach (var record in before)
            Resources.Register(record);
        GlobalGameConfig.Forget();
        Constants.VantorelUrls.Forget();
    }
}
