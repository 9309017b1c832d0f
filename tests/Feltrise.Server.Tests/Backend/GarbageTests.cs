/*
 * Sends broken requests to the server's routes and checks that none causes a 5xx answer or alters
 * the game data. The test takes a Snapshot, reads the route list from the running server, sends
 * the same set of bad requests to each route, then compares with a second Snapshot. Form, Raw and
 * Huge build the requests: Form for well-formed fields with bad values, Raw for broken content
 * types and encodings, Huge for an oversized body. ExpiredToken moves the world's clock, so it
 * runs once, before the walk.
 */
using System.Net;
using System.Text;
using Feltrise.Server.Tests.Matches;
using Microsoft.AspNetCore.Routing;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Backend;

/// <summary>Walks every route the server has with malformed and hostile requests.</summary>
public sealed class GarbageTests
{
    /// <summary>
    /// Field names that different calls read. They are sent together, all with the same garbage
    /// value, so one request suits any route and needs no list of its parameters.
    /// </summary>
    private static readonly string[] Fields =
    [
        "id", "times", "match", "match_name", "type_result", "player1_id", "player1_score", "player2_id", "player2_score", "data",
        "offset", "limit", "uuid", "app_version", "fcm_token", "appsflyer_id", "platform", "country_iso",
    ];

    /// <summary>
    /// Mixes values that parse but are not finite or do not fit ("1e999", the twenty nines) with
    /// values that break parsing ("12,5.3" has both separators), paths, a null character and a very
    /// long text.
    /// </summary>
    private static readonly string[] Garbage =
    [
        "", "NaN", "-NaN", "Infinity", "1e999", "-1", "0", "99999999999999999999", "12,5.3", "ok", "' OR 1=1; DROP TABLE Players; --",
        "../../etc/passwd", "\u0000", new string('x', 5000), "{\"a\":1}",
    ];

    /// <summary>The calls the app makes without a signed-in player: a token, forged or not, is not read.</summary>
    private static readonly string[] OpenToAnyone = ["/game-details", "/get-tournaments-list", "/tournament-stream"];

    [Fact]
    public async Task Every_route_answers_garbage_with_a_clear_refusal_and_changes_nothing()
    {
        // The match must outlive the hour that ages the expired token.
        await using var world = await ServerWorld.Begin(o => o with { StartWindow = TimeSpan.FromDays(1), PlayWindow = TimeSpan.FromDays(2) });
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var (host, _) = await Rooms.Pair(ana, ben);
        var matchId = host.GetProperty("id").ToString();
        var before = await Snapshot(world);
        // Taken from the routing table, so a new route joins the walk by itself. Catch-all
        // patterns are left out, and a pattern registered more than once is walked once.
        var routes = world.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Select(e => e.RoutePattern.RawText!).Where(p => !p.Contains("{*")).Distinct().ToList();
        // Guards against an empty or wrong list, with which the walk would pass without testing
        // anything.
        Assert.Contains(routes, r => r.EndsWith("/player-sends-score", StringComparison.Ordinal));
        var expired = await ExpiredToken(world);
        var v1 = "/" + world.Options.ApiVersion + "/";

        foreach (var route in routes)
        {
            // Fills the route parameters with hostile values. The slash is sent as %2F so that it
            // stays inside one segment and reaches the parameter instead of changing the route.
            var path = route.Replace("{lang}", "xx").Replace("{page}", "..%2F..").Replace("{name}", "..%2Fsecret");
            var answers = new List<(string What, HttpResponseMessage Reply)>
            {
                ("empty", await world.Http.PostAsync(path, null)),
                ("get", await world.Http.GetAsync(path)),
                ("json", await world.Http.PostAsync(path, new StringContent("{\"email\":[1,2],\"password\":{},\"refresh_token\":7", Encoding.UTF8, "application/json"))),
                ("json null", await world.Http.PostAsync(path, new StringContent("null", Encoding.UTF8, "application/json"))),
                ("unknown charset", await Raw(world, path, "application/json; charset=foo", "{}")),
                ("form, unknown charset", await Raw(world, path, "application/x-www-form-urlencoded; charset=foo", "token=" + world.Options.ApiKey)),
                ("multipart without boundary", await Raw(world, path, "multipart/form-data", "token=x")),
                ("bad percent escapes", await Raw(world, path, "application/x-www-form-urlencoded", "token=%ZZ&lang=%&user_token=%E0%A4")),
                ("huge", await Huge(world, path)),
                ("wrong key", await Form(world, path, ("token", "nope"), ("user_token", ana.SignIn.IdToken))),
                ("forged token", await Form(world, path, ("token", world.Options.ApiKey), ("user_token", ana.SignIn.IdToken[..^4] + "AAAA"))),
                ("expired token", await Form(world, path, ("token", world.Options.ApiKey), ("user_token", expired))),
            };
            // Deleting takes no fields, so no garbage can be wrong for it: with a good token it would end the walk's account.
            var takesFields = !route.EndsWith("/delete-player", StringComparison.Ordinal);
            // The label keeps at most 12 characters, so the 5000-character value does not flood a
            // failure message.
            foreach (var value in takesFields ? Garbage : [])
                answers.Add(($"fields = {value[..Math.Min(value.Length, 12)]}", await Form(world, path,
                    [("token", world.Options.ApiKey), ("lang", value), ("user_token", ana.SignIn.IdToken), .. Fields.Select(f => (f, value))])));
            // Unlike the rows above, this one names a match that exists and ana's own player id,
            // and joins them to a NaN score, a negative offset and a limit of 100000.
            if (takesFields)
                answers.Add(("real match, NaN score", await Form(world, path, ("token", world.Options.ApiKey), ("user_token", ana.SignIn.IdToken),
                ("match", matchId), ("match_name", host.GetProperty("name").GetString()!), ("type_result", "ok"), ("player1_id", ana.PlayerId.ToString()),
                ("player1_score", "NaN"), ("id", matchId), ("offset", "-5"), ("limit", "100000"))));

            // The replies are gathered first and judged here, so a failure names both the route
            // and the kind of request.
            foreach (var (what, reply) in answers)
            {
                // Any status below 500 passes, since some of these requests are harmless to some
                // routes; a 5xx means that an exception got through.
                Assert.True((int)reply.StatusCode < 500, $"{route} ({what}) answered {(int)reply.StatusCode}");
                // A bad key or token must give exactly 401, but only on the versioned API; pages
                // and other routes do not ask for one.
                if (route.StartsWith(v1, StringComparison.Ordinal) && what is "wrong key" or "forged token" or "expired token"
                    && !OpenToAnyone.Any(open => route.EndsWith(open, StringComparison.Ordinal)))
                    Assert.True(reply.StatusCode == HttpStatusCode.Unauthorized, $"{route} ({what}) answered {(int)reply.StatusCode}");
                reply.Dispose();
            }
        }
        Assert.Equal(before, await Snapshot(world));
    }

    /// <summary>A body over the limit, sent as a client should: announced first, so a refusal can come before it.</summary>
    private static Task<HttpResponseMessage> Huge(ServerWorld world, string path)
    {
        // 2 << 20 is 2,097,152 characters, or 2 MiB of body, as each "a" is one byte in UTF-8.
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(new string('a', 2 << 20), Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        // With Expect: 100-continue the client waits for a go-ahead before sending the body.
        // Without it, a server that refuses early could close the connection during the upload,
        // and the test would see a network error instead of a status.
        request.Headers.ExpectContinue = true;
        return world.Http.SendAsync(request);
    }

    private static Task<HttpResponseMessage> Raw(ServerWorld world, string path, string contentType, string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // Skips the client's own header checks, so a malformed or unknown content type goes out
        // exactly as written.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return world.Http.PostAsync(path, content);
    }

    private static Task<HttpResponseMessage> Form(ServerWorld world, string path, params (string Name, string Value)[] fields) =>
        world.Http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))));

    /// <summary>An ID token this server signed that has since expired, from a second server on the same folder's key.</summary>
    private static async Task<string> ExpiredToken(ServerWorld world)
    {
        var tokens = world.Get<Feltrise.Server.Auth.IdTokens>();
        await using var db = await world.Db();
        var account = await db.Accounts.FirstAsync();
        // Signed by the server's own IdTokens service, so the signature is good and only the age
        // can get it refused.
        var token = tokens.Issue(account);
        world.Time.Advance(world.Options.IdTokenLifetime + TimeSpan.FromSeconds(1));
        return token;
    }

    private static async Task<string> Snapshot(ServerWorld world)
    {
        // Opens a fresh context for each call, so the second snapshot reads the database and not
        // entities tracked by the first.
        await using var db = await world.Db();
        var movements = await db.Movements.CountAsync();
        // Rows are ordered by id here and below, so two snapshots of the same data give the same
        // text.
        var postings = await db.Postings.OrderBy(p => p.Id).Select(p => p.Account + "=" + p.Amount).ToListAsync();
        var seats = await db.Seats.OrderBy(s => s.Id).Select(s => s.MatchId + ":" + s.PlayerId + ":" + s.ReportType + ":" + s.Outcome).ToListAsync();
        var players = await db.Players.OrderBy(p => p.Id).Select(p => p.Nickname + p.AcceptedEula + p.TokenMatches).ToListAsync();
        return $"{movements}|{string.Join(',', postings)}|{string.Join(',', seats)}|{string.Join(',', players)}";
    }
}
