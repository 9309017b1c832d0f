/*
 * Tests the player rows of the match details screen, both on their own and inside the list. The
 * row tests load a participant or competitor directly and read its place and score through Shown.
 * The last test presents the whole screen and sends pointer input, to tell a click that opens the
 * player's card from a drag that scrolls.
 */
using System.Globalization;
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Shell.Tests;
using static Feltrise.Screens.Tests.MatchSamples;


namespace Feltrise.Screens.Tests.MatchDetails;

public sealed class PlayerRowTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Takes the first label in tree order as the place and the last as the score, so a label added
    /// at either end of the row would break these tests.
    /// </summary>
    private static (string Position, string Score) Shown(PlayerRow row)
    {
        var labels = row.SelfAndDescendants().OfType<Engine.Ui.Widgets.Label>().ToList();
        return (labels[0].Text, labels[^1].Text);
    }

    /// <summary>
    /// A score of zero is a real score and shows as 0pts; only null gives Pending. From the fourth
    /// position on, the place is a plain number.
    /// </summary>
    [Theory]
    [InlineData(1, 120, "<sprite=6>", "120pts")]
    [InlineData(2, 80, "<sprite=7>", "80pts")]
    [InlineData(3, 0, "<sprite=8>", "0pts")]
    [InlineData(4, null, "4", "Pending")]
    public void A_participant_shows_a_podium_for_the_first_three_and_the_pending_term_without_a_score(int position, int? score, string place, string points)
    {
        var row = new ParticipantView(MatchScreens.Player);
        row.LoadData(new ParticipantModel { Id = 8, Nickname = Rival, Position = position, Score = score });
        Assert.Equal((place, points), Shown(row));

        // Unloading must blank both texts, so that a reused row shows nothing of its last player.
        row.UnloadData();
        Assert.Equal(("", ""), Shown(row));
    }

    /// <summary>
    /// Outside a bracket the first game supplies the place and the rest form the score: loser,
    /// draw, pending gives sprite 7, then sprites 10 and 9. In a bracket the place comes from the
    /// outcome, empty while pending, and the score lists all the games, so two wins show sprite 6
    /// twice.
    /// </summary>
    public static TheoryData<MatchStateType[], MatchStateType, bool, string, string> Competitors() => new()
    {
        // games, the encounter's outcome, bracket form, the place, the score
        { [MatchStateType.winner], MatchStateType.pending, false, "<sprite=6>", "" },
        { [MatchStateType.loser, MatchStateType.draw, MatchStateType.pending], MatchStateType.loser, false, "<sprite=7>", "<sprite=10><sprite=9>" },
        { [MatchStateType.winner, MatchStateType.incidence], MatchStateType.pending, true, "", "<sprite=6><sprite=9>" },
        { [MatchStateType.winner, MatchStateType.winner], MatchStateType.winner, true, "<sprite=6>", "<sprite=6><sprite=6>" },
    };

    [Theory]
    [MemberData(nameof(Competitors))]
    public void A_competitor_puts_its_first_game_or_in_a_bracket_its_outcome_in_the_place(MatchStateType[] games, MatchStateType result, bool bracket, string place, string score)
    {
        var row = new CompetitorView(MatchScreens.Player);
        row.LoadData(new CompetitorModel { Id = 8, Nickname = Rival, Score = games, Result = result }, bracket);
        Assert.Equal((place, score), Shown(row));
    }

    /// <summary>
    /// Two wins in three matches is 66.7 percent and rounds to 67. Zero matches must give 0% and
    /// not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(2, 3, "67%")]
    [InlineData(5, 5, "100%")]
    public void A_win_rate_is_a_whole_percentage_and_none_without_matches(int wins, int matches, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // Percent formatting varies by culture, some of which put a space before the sign, so the
        // culture is fixed here and restored in the finally block.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(shown, PlayerView.WinRate(new StatisticsModel { Wins = wins, Matches = matches }));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_click_on_a_row_opens_the_players_card_and_a_drag_of_the_list_does_not()
    {
        var room = new RoomMatchModel
        {
            State = MatchStateType.winner,
            Participants = [.. Enumerable.Range(1, 12).Select(i => (IParticipant)new ParticipantModel { Id = i, Nickname = $"Player {i}", Position = i, Score = 100 - i })],
        };
        world.Loop.Await(MatchScreens.MatchDetails.PresentAsync("Corner Club, yesterday", room, Room()));
        world.Loop.Run(0.3);
        var list = MatchScreens.MatchDetails.View!.sceneObject.SelfAndDescendants().OfType<Engine.Ui.Widgets.RecyclingList>().Single();
        Shell.Tests.Pictures.Settle();
        // Cells are counted from zero, so cell 2 holds Player 3.
        Taps.Tap(list.CellAt(2)!);
        world.Loop.Run(0.3);
        Assert.True(MatchScreens.Player.IsPresented);
        Assert.Equal("Player 3", ((PlayerView)MatchScreens.Player.View!).Player?.Nickname);
        // The card must be closed first, or the final check could not tell whether the drag had
        // opened it.
        world.Loop.Await(MatchScreens.Player.DismissAsync());

        Shell.Tests.Pictures.Settle();
        var cell = list.CellAt(1)!;
        var middle = new Vector2(cell.Bounds.MidX, cell.Bounds.MidY);
        UiInput.PointerMove(middle);
        UiInput.PointerDown(middle);
        // Up and back again: the press ends on the row it began on, but as a drag of the list.
        foreach (var step in new[] { 1, 2, 3, 2, 1, 0 })
        {
            // The pointer moves up to 60 units away in steps of 20 and returns to where it began.
            // A frame runs after each move so that the list can react to it before the next.
            UiInput.PointerMove(middle - new Vector2(0, step * 20));
            world.Loop.Frame();
        }
        UiInput.PointerUp(middle);
        // Leaves time for a card to appear, so that its absence means something.
        world.Loop.Run(0.5);
        Assert.False(MatchScreens.Player.IsPresented);
    }
}
