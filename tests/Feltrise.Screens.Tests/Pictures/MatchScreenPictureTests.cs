/*
 * Brings the matchmaking, countdown, result, match details and player screens to a chosen moment,
 * then asserts that nothing misfits and saves a picture. In Show, the cases that talk to the
 * backend queue their replies before they open the screen, and the loop is stepped until a request
 * count, a verdict or a set time marks that moment. The two result cases raise the match result
 * event and let the result screen open in response, as the end of a match does.
 */
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Countdown;
using Feltrise.Screens.Competitions.Results;
using Feltrise.Shell.Controllers;
using static Feltrise.Screens.Tests.MatchSamples;


namespace Feltrise.Screens.Tests.Pictures;

/// <summary>Each screen on the way into a match and out of it, with sample data, in both shapes: the texts fit and it is drawn.</summary>
public sealed class MatchScreenPictureTests
{
    public static TheoryData<string, int, int, string> Cases() => Shell.Tests.Pictures.EveryShapeAndLanguage(
        ["matchmaking", "matchmaking-score", "countdown", "result-winner", "result-tournament", "match-details", "player"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_screen_fits_the_window(string name, int width, int height, string language)
    {
        using var world = new MatchWorld(width, height);
        Api.Tests.ShippedFiles.UseLanguage(language);
        ScreenPictures.Backdrop();
        Show(world, name);
        Assert.Empty(Shell.Tests.Pictures.Misfits());
        Shell.Tests.Pictures.Save($"{name}.{ScreenPictures.Shape(width, height)}.{language}");
    }

    private static void Show(MatchWorld world, string name)
    {
        switch (name)
        {
            case "matchmaking":
                // The first refusal carries the rival's data and the twenty after it carry none,
                // so the screen learns of a rival and still has answers for its further requests.
                world.Backend.Reply(Refused(11, data: PlayerJson(8, Rival)));
                for (var i = 0; i < 20; i++)
                    world.Backend.Reply(Refused(11));
                world.Loop.Await(CompetitionRecords.Matchmaking.PresentAsync(Room()));
                // By the second request the first reply, the one with the rival, has been handed
                // out.
                world.Until(() => world.Backend.Requests.Count >= 2);
                world.Loop.Run(0.5);
                break;
            case "matchmaking-score":
                // No refusal names a rival here, so the search goes on unanswered for the 12.4
                // seconds the loop is run.
                for (var i = 0; i < 20; i++)
                    world.Backend.Reply(Refused(11));
                world.Loop.Await(CompetitionRecords.Matchmaking.PresentAsync(Room(GameType.score, CurrencyType.cash, size: 0)));
                world.Loop.Run(12.4);
                break;
            case "countdown":
                MatchRecords.Countdown.Present(3);
                // From 3, a second and a half is the middle of the second number, so "2" has half
                // a second to spare on either side.
                world.Loop.Run(1.5);
                Assert.Equal("2", ((CountdownView)MatchRecords.Countdown.View!).Shown);
                break;
            case "result-winner":
                // The reply is queued before the event, because raising the result is what sends
                // the post. A verdict on the view shows that the reply has been taken in.
                world.Backend.Reply(Accepted(RoomVerdict("winner", "real", 12.5)));
                MatchRecords.MatchResult.Invoke(Result());
                world.Until(() => ((ResultView)MatchRecords.Result.View!).Verdict is not null);
                world.Loop.Run(1.2);
                break;
            case "result-tournament":
                world.Backend.Reply(Accepted(TournamentVerdict("loser", "Your rival took both games.")));
                // Player 7 scores 0 and player 8 scores 1, in keeping with the "loser" verdict
                // queued above.
                MatchRecords.MatchResult.Invoke(new TournamentMatchResultModel { Id = 501, Name = "m501", TournamentType = TournamentType.vs, Scores = new Dictionary<int, float> { [7] = 0, [8] = 1 }, Details = ["Ben potted the eight ball"] });
                world.Until(() => ((ResultView)MatchRecords.Result.View!).Verdict is not null);
                world.Loop.Run(1.2);
                break;
            case "match-details":
                // Four participants for a room of size 4. The scores run 140, 110, 80, and the
                // last is null, so a row without a score is pictured too.
                var match = new RoomMatchModel
                {
                    State = MatchStateType.winner,
                    Participants = [.. new[] { Own, Rival, "Carla", "Dario" }.Select((nick, i) => (IParticipant)new ParticipantModel
                    {
                        Id = 7 + i, Nickname = nick, Position = i + 1, Score = i == 3 ? null : 140 - 30 * i,
                        Country = new CountryModel { Id = i % 2 == 0 ? 724 : 250, EN = i % 2 == 0 ? "Spain" : "France" },
                    })],
                };
                world.Loop.Await(MatchScreens.MatchDetails.PresentAsync("Score duel · 29 Dec 2026 11:40", match, Room(GameType.score, size: 4)));
                world.Loop.Run(0.5);
                break;
            case "player":
                world.Loop.Await(MatchScreens.Player.PresentAsync(Player(8, Rival, wins: 2, matches: 3)));
                world.Loop.Run(0.5);
                break;
        }
    }
}
