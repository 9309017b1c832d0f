using System.Globalization;
using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Newtonsoft.Json.Linq;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// A player of the Lightning cup reduced to the calls the app makes: a guest's sign-in, the inscription, the polls
/// for the encounter and the lag. It speaks to the server as the app does, in form fields.
/// </summary>
public sealed class CupPlayer(Uri server) : IDisposable
{
    public const string Cup = "Lightning cup";

    private readonly HttpClient http = new() { BaseAddress = server };

    public string IdToken { get; private set; } = "";
    public int Id { get; private set; }
    public string Nickname { get; private set; } = "";
    public JObject Record { get; private set; } = [];

    public async Task SignInAsGuest()
    {
        var reply = await http.PostAsync(AuthPaths.Anonymous, null);
        reply.EnsureSuccessStatusCode();
        var signedIn = await reply.Content.ReadFromJsonAsync<SignInReply>() ?? throw new InvalidOperationException("no sign-in reply");
        IdToken = signedIn.IdToken;
        var data = (await Post("/bootstrap"))["data"]!;
        Record = (JObject)data["user_data"]!["player_info"]!;
        Id = (int)Record["id"]!;
        Nickname = (string)Record["username"]!;
    }

    /// <summary>The cup's edition that takes inscriptions now: the latest one listed.</summary>
    public async Task<int> CupId()
    {
        var lobby = (await Post("/bootstrap"))["data"]!["lobby_data"]!;
        return ((JContainer)lobby).DescendantsAndSelf().OfType<JObject>()
            .Where(entry => entry["name"] is JValue { Type: JTokenType.String } name && (string?)name == Cup && entry["id"] is not null)
            .Max(entry => (int)entry["id"]!);
    }

    public Task<JObject> Inscribe(int cup) => Post("/inscribe-player-tournament", ("tournament", Text(cup)));

    /// <summary>One poll for the encounter: the envelope, which holds the game once both players have come.</summary>
    public Task<JObject> WantsPlay(int cup) => Post("/player-wants-play-tournament", ("id", Text(cup)));

    public Task<JObject> SendLag(JToken game, float score, float position) => Post("/player-sends-initial-shot",
        ("match", (string)game["id"]!), ("match_name", (string)game["name"]!), ("score", Text(score)), ("position", Text(position)));

    public Task<JObject> LagStatus(JToken game) => Post("/tournament-match", ("match", (string)game["id"]!), ("match_name", (string)game["name"]!));

    /// <summary>The minimum version the app details name: the room service keeps rooms apart by it.</summary>
    public async Task<string> RoomVersion() => (string?)(await Post("/game-details"))["data"]?["min_app_version"] ?? "";

    private async Task<JObject> Post(string path, params (string Name, string Value)[] fields)
    {
        var form = new List<KeyValuePair<string, string>> { new("token", "feltrise-local"), new("lang", "EN"), new("user_token", IdToken) };
        form.AddRange(fields.Select(field => new KeyValuePair<string, string>(field.Name, field.Value)));
        using var reply = await http.PostAsync("/v1" + path, new FormUrlEncodedContent(form));
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => http.Dispose();
}
