/*
 * Runs the local server inside the bench process on a temporary data folder and times it over
 * HTTP. Guest signs a player in and returns the id token that Call then sends with each form post.
 * The start-up figures come first, then one guest's repeated bootstraps in sequence, and last the
 * pairs playing side by side.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Hosting;
using Microsoft.Extensions.Logging;

namespace Feltrise.Bench;

/// <summary>The local server on loopback: start-up, the bootstrap, and whole matches made and settled.</summary>
public static class ServerBench
{
    private const int Bootstraps = 200;
    private const int Pairs = 8;
    private const int MatchesPerPair = 10;

    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-bench-").FullName;
        var clock = Stopwatch.StartNew();
        // Port 0 lets the system pick a free port, so the address is read from the started server.
        // Clearing the log providers keeps logging out of the timings.
        await using (var server = await LocalServer.Start(new ServerOptions { Port = 0, DataFolder = folder }, l => l.ClearProviders()))
        {
            Program.Print("server.start_ms", clock.Elapsed.TotalMilliseconds);
            using var http = new HttpClient { BaseAddress = server.Address };
            var first = await Guest(http);
            // The clock has run since before the start, so this figure includes start-up and the
            // guest's sign-in.
            Program.Print("server.first_bootstrap_ms", clock.Elapsed.TotalMilliseconds);

            var times = new List<double>();
            for (var i = 0; i < Bootstraps; i++)
            {
                var one = Stopwatch.StartNew();
                await Call(http, first, "/bootstrap", ("uuid", "bench"));
                times.Add(one.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Program.Print("server.bootstrap_p50_ms", times[times.Count / 2]);
            // With 200 samples this is index 198, the second slowest.
            Program.Print("server.bootstrap_p99_ms", times[(int)(times.Count * 0.99)]);

            // The players sign in before the clock starts, so only play is timed.
            var players = await Task.WhenAll(Enumerable.Range(0, Pairs * 2).Select(_ => Guest(http)));
            var matches = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Pairs).Select(p => PlayMatches(http, players[2 * p], players[2 * p + 1])));
            // Counts 8 * 10 = 80 rounds, in each of which both players of a pair play and send a
            // score.
            Program.Print("server.matches_per_s", Pairs * MatchesPerPair / matches.Elapsed.TotalSeconds);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Each pair in a room of its own kind would wait on the others; the free room needs no rival.</summary>
    private static async Task PlayMatches(HttpClient http, string a, string b)
    {
        for (var i = 0; i < MatchesPerPair; i++)
        {
            foreach (var player in new[] { a, b })
            {
                // The score must carry the id and name from this reply, so each player's two calls
                // stay in order.
                var game = (await Call(http, player, "/player-wants-play", ("id", "101"), ("times", "10"))).GetProperty("data");
                await Call(http, player, "/player-sends-score", ("match", game.GetProperty("id").ToString()),
                    ("match_name", game.GetProperty("name").GetString()!), ("type_result", "ok"), ("player1_id", "0"), ("player1_score", "10"));
            }
        }
    }

    /// <summary>
    /// Bootstraps the new account before handing out its token, so a player's first match call
    /// never comes ahead of it.
    /// </summary>
    private static async Task<string> Guest(HttpClient http)
    {
        var reply = await (await http.PostAsync(AuthPaths.Anonymous, null)).Content.ReadFromJsonAsync<SignInReply>();
        await Call(http, reply!.IdToken, "/bootstrap", ("uuid", "bench"));
        return reply.IdToken;
    }

    /// <summary>
    /// Adds the caller's fields to the four common ones and posts them relative to the base
    /// address: "/bootstrap" goes to "v1/bootstrap". The returned element is a clone, usable
    /// without its JsonDocument; a body that is not JSON throws.
    /// </summary>
    private static async Task<JsonElement> Call(HttpClient http, string idToken, string path, params (string, string)[] fields)
    {
        var form = new[] { ("token", "feltrise-local"), ("lang", "EN"), ("user_token", idToken), ("bundle_id", "bench") }.Concat(fields)
            .Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2));
        using var reply = await http.PostAsync("v1" + path, new FormUrlEncodedContent(form));
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}
