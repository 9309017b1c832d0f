/*
 * Plays the app's part in the tests. Device holds one sign-in and turns game actions into form
 * posts; all of them pass through Call, which adds the common fields and hands over to
 * BackendHttp.Backend. That sends the form and wraps the status and JSON body in a Reply, whose
 * properties read the backend's envelope.
 */
using System.Net;
using System.Text.Json;
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Tests;

/// <summary>One signed-in app, speaking the backend's form convention.</summary>
/// <param name="http">The client of the server as it is now (a restart makes a new one).</param>
public sealed class Device(Func<HttpClient> http, SignInReply signIn, string apiVersion = "v1", string apiKey = "feltrise-local")
{
    /// <summary>
    /// Can be replaced after a refresh or a new sign-in; the next Call uses the new token, and
    /// PlayerId follows the new user.
    /// </summary>
    public SignInReply SignIn { get; set; } = signIn;
    public int PlayerId => int.Parse(SignIn.User.LocalId);
    public string Lang { get; set; } = "EN";

    public Task<Reply> Bootstrap() => Call("/bootstrap", ("uuid", "device-" + SignIn.User.LocalId), ("app_version", "1.0.0"),
        ("fcm_token", ""), ("appsflyer_id", "000000000000"), ("platform", "android"), ("country_iso", "ES"));

    /// <summary>
    /// Asks http for the client on each call, so the device keeps working after a restart. The
    /// caller's fields come after the common ones.
    /// </summary>
    public Task<Reply> Call(string path, params (string Name, string Value)[] fields) =>
        http().Backend(apiVersion + path, [("token", apiKey), ("lang", Lang),
            ("user_token", SignIn.IdToken), ("bundle_id", "com.feltrise.app"), .. fields]);

    public async Task<double> Tokens() => (await Call("/refresh-data", ("uuid", "x"))).Data.GetProperty("user_data").GetProperty("fake_balance").GetDouble();

    public async Task<double> Cash() => (await Call("/refresh-data", ("uuid", "x"))).Data.GetProperty("user_data").GetProperty("real_balance").GetDouble();

    public Task<Reply> Play(int room, int times = 1) => Call("/player-wants-play", ("id", room.ToString()), ("times", times.ToString()));

    /// <summary>
    /// Scores are numbered from 1 in the order given: (7, 12.5) as the first becomes player1_id=7
    /// and player1_score=12.5, with a point whatever the machine's culture.
    /// </summary>
    public Task<Reply> Report(JsonElement game, string result, params (int Player, float Score)[] scores) =>
        Call("/player-sends-score", [("match", game.GetProperty("id").GetInt32().ToString()), ("match_name", game.GetProperty("name").GetString()!),
            ("type_result", result), .. scores.SelectMany((s, i) => new[] { ($"player{i + 1}_id", s.Player.ToString()), ($"player{i + 1}_score", s.Score.ToString(System.Globalization.CultureInfo.InvariantCulture)) })]);
}

public sealed record Reply(HttpStatusCode Status, JsonElement Body)
{
    public bool IsSuccess => Body.TryGetProperty("isSuccess", out var v) && v.GetBoolean();
    /// <summary>
    /// Null when the property is missing or is not a number, so a JSON null does not throw.
    /// </summary>
    public int? ErrorCode => Body.TryGetProperty("errorCode", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;
    public string? Message => Body.TryGetProperty("message", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    public JsonElement Data => Body.GetProperty("data");

    /// <summary>
    /// Returns the reply itself so that a test can go on to Data in one expression. On failure the
    /// message shows the status and the whole body.
    /// </summary>
    public Reply AssertSuccess()
    {
        Assert.True(Status == HttpStatusCode.OK && IsSuccess, $"{(int)Status}: {Body}");
        return this;
    }
}

public static class BackendHttp
{
    public static async Task<Reply> Backend(this HttpClient http, string path, IEnumerable<(string Name, string Value)> fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await http.PostAsync(path, content);
        var text = await reply.Content.ReadAsStringAsync();
        // An empty body becomes a default JsonElement, on which only Status is of use: IsSuccess,
        // Data and the others throw. Clone detaches the element from its JsonDocument, so the
        // Reply can be kept freely.
        return new Reply(reply.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }
}
