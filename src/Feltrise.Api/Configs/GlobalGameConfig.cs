using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;
using Newtonsoft.Json;

namespace Feltrise.Api.Configs;

/// <summary>
/// The one global settings record: the scenes, the screen-sleep policy, the backend and sign-in service options,
/// the identifiers handed to the platform services, the maker's site and the per-screen view overrides. Its values
/// are shipped data, not code. The debug copies are kept with the record but nothing reads them.
/// </summary>
public class GlobalGameConfig : SettingsRecord, IGameConfig, IAppConfig
{
    private static GlobalGameConfig? instance;

    [JsonProperty("_sleepTimeout")] public int SleepTimeoutSetting { get; set; } = -2;
    [JsonProperty("_releaseVantorelConfig")] public VantorelConfig ReleaseVantorelConfig { get; set; } = new();
    [JsonProperty("_debugVantorelConfig")] public VantorelConfig DebugVantorelConfig { get; set; } = new();
    [JsonProperty("_releaseAuthServiceConfig")] public AuthServiceConfig ReleaseAuthServiceConfig { get; set; } = new();
    [JsonProperty("_debugAuthServiceConfig")] public AuthServiceConfig DebugAuthServiceConfig { get; set; } = new();

    public SceneReference UI { get; set; } = new();
    public SceneReference Score { get; set; } = new();
    public SceneReference ScoreMultiplayer { get; set; } = new();
    public SceneReference GoldBag { get; set; } = new();
    public SceneReference ScoreTournament { get; set; } = new();
    public SceneReference Versus { get; set; } = new();
    public SceneReference VersusTournament { get; set; } = new();
    public SceneReference Lagging { get; set; } = new();
    public SceneReference UIStream { get; set; } = new();
    public SceneReference Spectator { get; set; } = new();

    public int SleepTimeout => SleepTimeoutSetting;

    /// <summary>Always the release copy, in every build.</summary>
    public VantorelConfig VantorelConfig => ReleaseVantorelConfig;

    /// <summary>Always the release copy, in every build.</summary>
    public AuthServiceConfig AuthServiceConfig => ReleaseAuthServiceConfig;

    public string? IOSAppId { get; set; }

    /// <summary>The install-attribution service's developer key.</summary>
    public string? AttributionKey { get; set; }

    /// <summary>The web client for which Google's sign-in asks ID tokens.</summary>
    public string? WebClientId { get; set; }

    public string? ClientId { get; set; }

    /// <summary>The maker's site, ending in "/"; the language code and a page's path follow it directly.</summary>
    public string? SiteUrl { get; set; }

    /// <summary>The password-reset page of the maker's account site.</summary>
    public string? PasswordRecoveryUrl { get; set; }

    /// <summary>Per-screen view replacements. Templates are code, so the game fills these at start-up.</summary>
    [JsonIgnore]
    public List<OverrideViewReference> ViewOverrides { get; set; } = [];

    /// <summary>The screen-sleep choices, by name.</summary>
    [JsonIgnore]
    public IReadOnlyList<KeyValuePair<string, int>> SleepTimeoutValues { get; } =
        [new("NeverSleep", -1), new("SystemSetting", -2)];

    /// <summary>The record among the resources, found once; a default one, with a warning, when there is none.</summary>
    public static GlobalGameConfig Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            var found = Resources.LoadAll<GlobalGameConfig>();
            if (found.Count == 0)
            {
                Log.Warning("No global settings found, create a default one");
                instance = new GlobalGameConfig();
            }
            else if (found.Count > 1)
            {
                Log.Warning("Multiple global settings found, get the first one");
                instance = found[0];
            }
            else
            {
                Log.Info("Global settings found");
                instance = found[0];
            }
            return instance;
        }
    }

    /// <summary>Forgets the record found, so the next read looks again; for a fresh start in tests.</summary>
    internal static void Forget() => instance = null;
}
