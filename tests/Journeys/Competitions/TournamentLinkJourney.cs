using Feltrise.Journeys.Devices;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Journeys.Competitions;

/// <summary>A tournament's link opens its details: given at launch, and followed while the window is open.</summary>
public sealed class TournamentLinkJourney : IAsyncLifetime
{
    private const int ScoreCup = 702;
    private const int ClubCup = 703;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task A_tournament_link_at_launch_and_one_into_the_open_window_each_open_that_tournaments_details()
    {
        // The schedule lists each tournament's next run as the server starts.
        await world.Pass(TimeSpan.Zero);
        var runs = await world.Read(db => db.TournamentEditions.Where(e => e.State == TournamentState.Created)
            .GroupBy(e => e.TemplateId).Select(g => new { Template = g.Key, Id = g.Min(e => e.Id) }).ToDictionaryAsync(r => r.Template, r => r.Id));

        using var ana = world.Start("ana", "--link", $"feltrise://tournament?id={runs[ClubCup]}");
        ana.Tap("Play as guest");
        ana.Tap("Accept");
        // Once the hub has its lobby, the pending link opens the club cup over it.
        ana.Sees("By the club's code only.");
        Assert.Contains("Tournament", ana.Texts());
        ana.Run("key Escape");
        ana.Loses("By the club's code only.");

        ana.Run($"link feltrise://tournament?id={runs[ScoreCup]}");
        ana.Sees("Each encounter is one timed round per player: the best score goes through.");
        ana.Sees("Sign up");
    }
}
