/*
 * Follows a lag from the shot to the scene that comes after it, through the requests it makes.
 * Replies are queued before the shot and used in order, so their sequence must match the calls:
 * first the score, then polls of the tournament match, with the winner's answer in between. A poll
 * that reports "confirmed" loads the match, and its host decides who is listed first. The
 * remaining tests cover the clock running out and a refusal by the backend.
 */
using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Match.Games.Lag;
using Feltrise.Match.Views;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Tests.Games.Lag;

/// <summary>The lag from the shot to the match scene: what goes to the backend, the winner's question, the host.</summary>
public sealed class LagTrialTests
{
    public enum Answer { Keep, Pass, None }

    /// <summary>
    /// Keeping sends "1" and makes this player the host; passing sends "0" and makes the rival the
    /// host. Silence must end exactly as passing does, though no option is pressed.
    /// </summary>
    [Theory]
    [InlineData(Answer.Keep, "1")]
    [InlineData(Answer.Pass, "0")]
    [InlineData(Answer.None, "0")]
    public void The_winner_keeps_or_passes_and_silence_passes_and_the_question_closes_either_way(Answer answer, string sent)
    {
        using var lag = new LagFixture();
        // The four replies answer, in order, the score, the poll that names the winner, the answer
        // and the poll that confirms the host.
        lag.Backend.Reply(RecordingBackend.Accepted);
        lag.Backend.Reply(LagFixture.Decision("finished", winner: true, rafaX: -12.5f));
        lag.Backend.Reply(RecordingBackend.Accepted);
        lag.Backend.Reply(LagFixture.Decision("confirmed", winner: true, isHost: answer == Answer.Keep));
        lag.PassRules();
        lag.Shoot(0.45f);

        var score = lag.Call(1, "/player-sends-initial-shot");
        Assert.Equal(("61", "Quarter final"), (score["match"], score["match_name"]));
        // Numbers are parsed with the invariant culture because they travel as text and must not
        // depend on the machine's decimal separator.
        Assert.Equal(lag.Mode._ScoreDisplay.CurrentScore, float.Parse(score["score"], CultureInfo.InvariantCulture));
        Assert.Equal(lag.Round.Table.CueBall.Position.X, float.Parse(score["position"], CultureInfo.InvariantCulture), 3);
        lag.Call(2, "/tournament-match");
        lag.Until(() => LagViews.Decision.IsPresented, "the winner was not asked");
        Assert.True(lag.Mode._RivalBall.ActiveSelf);
        // The rival's ball is placed from the position in the decision, so the winner sees both
        // lags while choosing.
        Assert.Equal(-12.5f, lag.Mode._RivalBall.TablePosition.X);

        var decision = (CustomDialog2View)LagViews.Decision.View!;
        if (answer == Answer.Keep)
            decision.OptionA();
        else if (answer == Answer.Pass)
            decision.OptionB();
        else
        {
            // After 29 s there are still just the score and the first poll; 1.1 s more carries the
            // question past its limit and the passing answer goes out by itself.
            lag.Loop.Run(29);
            Assert.Equal(2, lag.Backend.Requests.Count);
            lag.Loop.Run(1.1);
        }
        Assert.Equal(sent, lag.Call(3, "/player-sends-local-answer")["answer"]);
        lag.Loop.Run(0.5);
        Assert.False(LagViews.Decision.IsPresented, "the question stayed open");

        lag.RunUntil(() => lag.Backend.Requests.Count == 4, 2.5, "no poll after the answer");
        lag.RunUntil(() => lag.ActiveScene == "VersusTournament", 4.5, "the match did not load");
        Assert.Equal(answer == Answer.Keep, lag.Game.NetworkRoom!.Host);
        var stored = (IOnlineTournamentGame)Session.Instance[Keywords.Game]!;
        Assert.Equal(answer == Answer.Keep ? LagFixture.MartaId : LagFixture.RafaId, stored.Players![0].Id);
        // The count is still four once the match scene is active, so polling stopped at the
        // confirmation.
        Assert.Equal(4, lag.Backend.Requests.Count);
    }

    /// <summary>
    /// For the loser, "finished" is not the end: the winner has yet to answer, so polling goes on
    /// until "confirmed". The waiting message must appear once although "finished" arrives twice.
    /// </summary>
    [Fact]
    public void The_loser_is_told_to_wait_once_and_polls_until_the_backend_confirms()
    {
        using var lag = new LagFixture();
        lag.Backend.Reply(RecordingBackend.Accepted);
        lag.Backend.Reply(LagFixture.Decision("pending"));
        lag.Backend.Reply(LagFixture.Decision("finished"));
        lag.Backend.Reply(LagFixture.Decision("finished"));
        lag.Backend.Reply(LagFixture.Decision("confirmed"));
        lag.PassRules();
        lag.Shoot(0.45f);

        // Request 1 is the score, so polls are numbered from 2. The last one is not followed by a
        // wait for another, because its reply is the confirmation.
        for (var poll = 2; poll <= 5; poll++)
        {
            lag.Call(poll, "/tournament-match");
            if (poll < 5)
                lag.RunUntil(() => lag.Backend.Requests.Count > poll, 2.5, $"no poll after poll {poll}");
        }
        lag.RunUntil(() => lag.ActiveScene == "VersusTournament", 4.5, "the match did not load");
        Assert.False(LagViews.Decision.IsPresented);
        Assert.Equal([ScriptLocalization.In_Game.Info.WaitingRival], lag.Shown);
        Assert.Equal(5, lag.Backend.Requests.Count);
        Assert.Equal(LagFixture.RafaId, lag.Game.Players![0].Id);
    }

    [Fact]
    public void The_clock_running_out_with_no_shot_sends_nothing_scored_from_where_the_ball_stands()
    {
        using var lag = new LagFixture(lagSeconds: 5);
        // The position is read before the clock starts, to compare with the one sent when no shot
        // moves the ball.
        var start = lag.Round.Table.CueBall.Position.X;
        lag.PassRules();
        lag.Loop.Run(5.2);

        var score = lag.Call(1, "/player-sends-initial-shot");
        Assert.Equal(("0", start), (score["score"], float.Parse(score["position"], CultureInfo.InvariantCulture)));
        Assert.False(lag.Shooter.CanShoot, "the power bar stayed on");
    }

    [Fact]
    public void The_clock_running_out_during_the_stroke_plays_that_shot_and_sends_its_score_once()
    {
        using var lag = new LagFixture(lagSeconds: 5);
        lag.PassRules();
        lag.Shooter.Strike(0.45f);
        Assert.True(lag.Mode._PowerControl.IsStroking);
        // The time-out is raised by hand in mid-stroke, since waiting for the clock could miss
        // that short moment. A score of at least 1000 tells the played shot from the no-shot case,
        // which sends 0.
        lag.Round.Timeout.Invoke();
        lag.Settle();

        // One score, the shot's; what follows it is the first poll of the decision, not a second score.
        var score = lag.Call(1, "/player-sends-initial-shot")["score"];
        Assert.True(int.Parse(score, CultureInfo.InvariantCulture) >= 1000, $"the shot did not count: {score}");
        lag.Call(2, "/tournament-match");
    }

    [Fact]
    public void A_refusal_shows_the_backends_message_keeps_the_player_signed_in_and_leads_back_to_the_interface()
    {
        using var lag = new LagFixture(lagSeconds: 5);
        // This reply meets the score request that the expired clock triggers, so the refusal
        // arrives without a shot being played.
        lag.Backend.Reply("""{"isSuccess":false,"message":"This encounter is over."}""", status: 401);
        lag.PassRules();
        lag.Loop.Run(5.2);

        lag.Until(() => Shell.Controllers.ShellRecords.Message.IsPresented, "no message");
        var message = (Shell.Dialogs.MessageView)Shell.Controllers.ShellRecords.Message.View!;
        Assert.Equal("This encounter is over.", message.Text);
        message.Submit();
        lag.RunUntil(() => lag.ActiveScene == "Interface", 1, "the trial was not left");
        // A 401 status must not sign the player out here; dismissing the message just leaves the
        // trial.
        Assert.NotNull(Services.HostedServices.Auth.CurrentUser);
    }
}
