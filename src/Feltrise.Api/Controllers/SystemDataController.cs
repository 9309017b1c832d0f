using Feltrise.Api.Configs;
using Feltrise.Services;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Controllers;

/// <summary>
/// The calls that bring the app its data: the app details, the bootstrap and the refresh, the live matches, one
/// past match and the history pages. <see cref="LastRefresh"/> says when the player's data was last brought up to
/// date; it starts at the minimum instant, so the first check finds the data stale.
/// </summary>
public static partial class SystemDataController
{
    /// <summary>Twelve zeros stand in for an install that the attribution service does not know yet.</summary>
    private const string NoAttributionId = "000000000000";

    public static DateTime LastRefresh { get; set; } = DateTime.MinValue;

    /// <summary>Open to anyone. The data is the app details: version, store address and reference data.</summary>
    public static Task<IApiResponse> FetchGameDetails(CancellationToken token) =>
        BackendRequest.Post("/game-details", token,
            f => f.Add(ApiKeyNames.Platform, Constants.Platform).Add(ApiKeyNames.CountryISO, AppIdentity.RegionCode),
            CallAccess.Open);

    /// <summary>The bootstrap: everything a signed-in player sees, under the six keys of the data load.</summary>
    public static async Task<IApiResponse> FetchGameData(CancellationToken token)
    {
        var call = await BackendRequest.Start("/bootstrap");
        var pushToken = await HostedServices.Push.GetTokenAsync();
        var attributionId = HostedServices.Attribution.AttributionId;
        return await call
            .Add(ApiKeyNames.UUID, AppIdentity.DeviceId)
            .Add(ApiKeyNames.AppVersion, AppIdentity.AppVersion)
            .Add(ApiKeyNames.PushToken, pushToken)
            .Add(ApiKeyNames.AttributionId, string.IsNullOrWhiteSpace(attributionId) ? NoAttributionId : attributionId)
            .Add(ApiKeyNames.Platform, Constants.Platform)
            .Add(ApiKeyNames.CountryISO, AppIdentity.RegionCode)
            .Send(token);
    }

    /// <summary>Open to anyone. The data is a list of live matches to watch.</summary>
    public static Task<IApiResponse> FetchStreamList(CancellationToken token) =>
        BackendRequest.Post("/get-tournaments-list", token, access: CallAccess.Open);

    /// <summary>The data holds "room" (told apart by "game_modes" or "tournament_modes") and "match".</summary>
    public static Task<IApiResponse> FetchMatchDetails(int id, CancellationToken token) =>
        BackendRequest.Post("/match-details", token, f => f.Add("id", id));

    public static Task<IApiResponse> FetchGameRegistries(int offset, int limit, CancellationToken token) =>
        BackendRequest.Post("/player-game-history", token, f => f.Add("offset", offset).Add("limit", limit));

    public static Task<IApiResponse> FetchEconomicRegistries(int offset, int limit, CancellationToken token) =>
        BackendRequest.Post("/player-economic-history", token, f => f.Add("offset", offset).Add("limit", limit));
}
