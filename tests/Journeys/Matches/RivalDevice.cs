using System.Net.Http.Json;
using Feltrise.Protocol.Auth;
using Newtonsoft.Json.Linq;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// The other player's device, reduced to the calls it makes: a guest's sign-in, the data load, the polls for a
/// rival and the score post. It speaks to the server as the app does, in form fields.
/// </summary>
public sealed class RivalDevice(Uri server) : IDisposable
{
    private readonly HttpClient http = new() { BaseAddress = server };
    private string idToken = "";

    public async Task<int> SignInAsGuest()
    {
        var reply = await http.PostAsync(AuthPaths.Anonymous, null);
        reply.EnsureSuccessStatusCode();
        var signedIn = await reply.Content.ReadFromJsonAsync<SignInReply>() ?? throw new InvalidOperationException("no sign-in reply");
        idToken = signedIn.IdToken;
        var user = await Post("/bootstrap");
        return (int)user["data"]!["user_data"]!["player_info"]!["id"]!;
    }

    /// <summary>One poll for a rival: the envelope, which holds the game once the server has made the match.</summary>
    public Task<JObject> WantsPlay(int room, int times) => Post("/player-wants-play", ("id", room.ToString()), ("times", times.ToString()));

    public Task<JObject> SendScore(int match, string name, params (int Player, float Score)[] scores)
    {
        var fields = new List<(string, string)> { ("match", match.ToString()), ("match_name", name), ("type_result", "ok") };
        for (var n = 1; n <= scores.Length; n++)
        {
            fields.Add(($"player{n}_id", scores[n - 1].Player.ToString()));
            fields.Add(($"player{n}_score", scores[n - 1].Score.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return Post("/player-sends-score", [.. fields]);
    }

    private async Task<JObject> Post(string path, params (string Name, string Value)[] fields)
    {
        var form = new List<KeyValuePair<string, string>> { new("token", "feltrise-local"), new("lang", "EN"), new("user_token", idToken) };
        form.AddRange(fields.Select(field => new KeyValuePair<string, string>(field.Name, field.Value)));
        using var reply = await http.PostAsync("/v1" + path, new FormUrlEncodedContent(form));
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }

    public void Dispose() => http.Dispose();
}
