using Feltrise.Api.Tests;
using Feltrise.Services;
using Feltrise.Services.SignIn;
using Quillon.Http;

namespace Feltrise.Match.Tests.Games;

/// <summary>The partial logs: every shot that does not end the round posts the table to the match log.</summary>
public sealed class MatchLogTests : IDisposable
{
    private static readonly Lazy<RecordingBackend> backend = new(() => new RecordingBackend());
    private readonly CountingUser player = new();

    public MatchLogTests()
    {
        backend.Value.Clear();
        var api = GlobalApiConfig.Default;
        api.Host = backend.Value.Host;
        api.Protocol = Quillon.Http.Protocol.http;
        api.Timeout = 10;
        HostedServices.Auth = new FakeAuthService { CurrentUser = player };
    }

    public void Dispose() => backend.Value.Clear();

    [Fact]
    public void A_shot_that_goes_on_posts_the_table_and_the_shot_that_ends_the_round_posts_nothing()
    {
        using var round = new RoundFixture();
        round.ShootAtNothing();
        round.Settle();
        Assert.Equal(1, player.TokensAsked);

        var posted = Arrived(1)[0];
        Assert.EndsWith("/add-match-log", posted.Path);
        var fields = posted.FieldList.ToDictionary(f => f.Name, f => f.Value);
        Assert.Equal(("41", "Corner Club"), (fields["match"], fields["match_name"]));
        Assert.Equal(round.Mode._RuleSet.PreviousSnapshot.ToString(), fields["data"]);
        Assert.StartsWith("IsFault: False\nIsGameOver: False\n", fields["data"]);
        Assert.EndsWith("\nIsBreakShot: False", fields["data"]);

        round.ShootAtNothing();
        round.Sink([.. Enumerable.Range(1, 15)]);
        round.Settle();
        Assert.Single(round.Results);
        Assert.Equal(1, player.TokensAsked);
    }

    private static IReadOnlyList<RecordedRequest> Arrived(int count)
    {
        // The post travels over loopback on its own thread; give it the time a slow machine needs.
        Assert.True(SpinWait.SpinUntil(() => backend.Value.Requests.Count >= count, TimeSpan.FromSeconds(10)), "no post arrived");
        return backend.Value.Requests;
    }

    /// <summary>A signed-in account that counts the calls that ask for its token: one per backend call.</summary>
    private sealed class CountingUser : IAuthUser
    {
        private int asked;

        public int TokensAsked => Volatile.Read(ref asked);
        public string UserId => "user-7";
        public string? Email => "marta@example.test";
        public bool IsAnonymous => false;
        public bool IsEmailVerified => true;

        public Task<string> GetIdTokenAsync(bool forceRefresh)
        {
            Interlocked.Increment(ref asked);
            return Task.FromResult("id-token-7");
        }
    }
}
