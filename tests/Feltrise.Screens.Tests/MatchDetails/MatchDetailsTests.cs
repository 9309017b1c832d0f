/*
 * Tests the match details screen by presenting it with a match and the room it was played in, then
 * comparing the text of the visible labels. Sprite tags are compared as written, so currencies and
 * places can be checked without looking at pictures. Present can be called twice in a test if the
 * screen is dismissed in between.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Tests;
using static Feltrise.Screens.Tests.MatchSamples;


namespace Feltrise.Screens.Tests.MatchDetails;

public sealed class MatchDetailsTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The texts on screen as written, sprite tags and all.</summary>
    private IReadOnlyList<string> Present(IMatch match, IRoom room)
    {
        world.Loop.Await(MatchScreens.MatchDetails.PresentAsync("Won on the black", match, room));
        // Gives the screen a further 0.3 seconds of frames before its labels are read.
        world.Loop.Run(0.3);
        return [.. Shell.Tests.Pictures.VisibleLabels().Select(label => label.Text)];
    }

    /// <summary>
    /// A finished match that the local player won, 120 to 80.
    /// </summary>
    private static RoomMatchModel TwoPlayers() => new()
    {
        State = MatchStateType.winner,
        Participants = [new ParticipantModel { Id = 7, Nickname = Own, Position = 1, Score = 120 }, new ParticipantModel { Id = 8, Nickname = Rival, Position = 2, Score = 80 }],
    };

    [Fact]
    public void A_room_match_shows_its_size_entry_and_prize_with_their_currencies_and_its_players()
    {
        var shown = Present(TwoPlayers(), Room(currency: CurrencyType.cash, size: 0));
        // Only these texts are required; other labels may be on screen too.
        Assert.Superset(new HashSet<string> { "Corner Club", "Won on the black", "<sprite=18><sprite=2>", "Entry", "<sprite=0> 50", "Prize", "<sprite=0> 90", Own, Rival, "<sprite=6>", "120pts" },
            shown.ToHashSet());
    }

    [Fact]
    public void Tournament_and_gold_bag_matches_show_no_prize()
    {
        var shown = Present(TwoPlayers(), new GoldBagModel { Id = 31, Name = "Gold rush", Fee = new CurrencyModel { Type = CurrencyType.cash, Amount = 1 }, Prize = new CurrencyModel { Type = CurrencyType.cash, Amount = 100 } });
        Assert.DoesNotContain("Prize", shown);
        Assert.Contains("<sprite=0> 1", shown);
        // The screen is one shared record, so it is dismissed before it is presented with the
        // tournament.
        world.Loop.Await(MatchScreens.MatchDetails.DismissAsync());

        var tournament = new TournamentMatchModel
        {
            State = MatchStateType.loser,
            Competitors = [new CompetitorModel { Id = 7, Nickname = Own, Score = [MatchStateType.loser] }, new CompetitorModel { Id = 8, Nickname = Rival, Score = [MatchStateType.winner] }],
        };
        shown = Present(tournament, Tournament(TournamentType.vs, DateTime.UtcNow));
        Assert.DoesNotContain("Prize", shown);
        // The local player lost the only game, and a lost game appears as sprite 7.
        Assert.Contains("<sprite=7>", shown);
    }
}
