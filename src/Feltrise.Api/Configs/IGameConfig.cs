namespace Feltrise.Api.Configs;

/// <summary>The scenes of the game, one per kind of match beside the interface and watching scenes.</summary>
public interface IGameConfig
{
    SceneReference UI { get; set; }
    SceneReference Score { get; set; }
    SceneReference ScoreMultiplayer { get; set; }
    SceneReference GoldBag { get; set; }
    SceneReference ScoreTournament { get; set; }
    SceneReference Versus { get; set; }
    SceneReference VersusTournament { get; set; }
    SceneReference Lagging { get; set; }
    SceneReference UIStream { get; set; }
    SceneReference Spectator { get; set; }
}

/// <summary>What start-up and the backend calls read of the settings.</summary>
public interface IAppConfig
{
    /// <summary>-1: the screen never sleeps; -2: it follows the system setting.</summary>
    int SleepTimeout { get; }

    VantorelConfig VantorelConfig { get; }
    AuthServiceConfig AuthServiceConfig { get; }
    string? IOSAppId { get; }
    string? AttributionKey { get; }
    string? WebClientId { get; }
}
