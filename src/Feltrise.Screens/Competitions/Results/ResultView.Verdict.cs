using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Tasks;
using Feltrise.Shell;
using Feltrise.Shell.Requests;
using Quillon.Utilities;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Results;

// The post by the result's kind and the verdict it brings back. A post that failed to connect goes again, without
// end, a second apart; the backend settles a match once, so a post repeated after a lost reply gets the same
// verdict, and the screen shows the first verdict that reaches it and no other.
public sealed partial class ResultView
{
    private const string AmountFormat = "0.00";

    /// <summary>
    /// Between two posts while the backend cannot be reached. Posting again on the very next frame, as fast as a
    /// refused connection comes back, would flood the log and the network for as long as the backend is down.
    /// </summary>
    public static readonly TimeSpan ResendPause = TimeSpan.FromSeconds(1);

    private int attempts;

    private Task Send(IMatchResult sent) => sent switch
    {
        ITournamentMatchResult tournament => requests.Run(async token =>
        {
            await PauseBeforeResend(token);
            var reply = await LobbyController.TournamentSendScore(tournament, token).EnsureSuccess(token);
            ShowVerdict(reply.DataAs<ITournamentMatch>());
        }),
        IGoldBagMatchResult goldBag => requests.Run(async token =>
        {
            await PauseBeforeResend(token);
            var reply = await LobbyController.GoldBagSendScore(goldBag, token).EnsureSuccess(token);
            ShowVerdict(reply.DataAs<IRoomMatch>());
        }),
        _ => requests.Run(async token =>
        {
            await PauseBeforeResend(token);
            var reply = await LobbyController.RoomSendScore(sent, token).EnsureSuccess(token);
            ShowVerdict(reply.DataAs<IRoomMatch>());
        }),
    };

    /// <summary>The first post goes at once; a repeat, which only a connection failure starts, waits its pause.</summary>
    private Task PauseBeforeResend(CancellationToken token) => attempts++ == 0 ? Task.CompletedTask : Wait.Delay(ResendPause, token);

    /// <summary>A room's or a gold bag's verdict: the player's prize when they won, else the match's state.</summary>
    private void ShowVerdict(IRoomMatch verdict)
    {
        if (!TakeVerdict(verdict))
            return;
        if (Session.Instance[Constants.Keywords.User] is not IUser user)
            throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
        var nickname = user.Player?.Nickname;
        var own = (verdict.Participants ?? []).Where(participant => participant.Nickname == nickname).ToList();
        if (own.Count != 1)
            throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\n" + nickname
                + (own.Count == 0 ? " not found in participants" : " found more than once in participants"));
        var prize = verdict.State == MatchStateType.winner ? own[0].Prize : null;
        rewardLabel.Text = verdict.State == MatchStateType.winner
            ? (prize is null ? "" : prize.ToCurrencySprite(AmountFormat, inverse: true))
            : StateText(verdict.State);
        rewardLabel.Color = prize is null ? Theme.Text : prize.Type == CurrencyType.cash ? Theme.Accent : Theme.Tokens;
        coinAnimator.Play(CoinFor(verdict.State));
        commentsLabel.Text = string.Join("\n", result?.Details ?? []);
        players.Show(verdict);
    }

    /// <summary>A tournament's verdict names the state and never a prize; the match's comments follow the details.</summary>
    private void ShowVerdict(ITournamentMatch verdict)
    {
        if (!TakeVerdict(verdict))
            return;
        rewardLabel.Text = verdict.State == MatchStateType.winner ? ScriptLocalizations.Result.Label.Match_state.Winner : StateText(verdict.State);
        coinAnimator.Play(CoinFor(verdict.State));
        var comments = string.Join("\n", result?.Details ?? []);
        if (!string.IsNullOrEmpty(verdict.Comments))
            comments += "\n" + verdict.Comments;
        commentsLabel.Text = comments;
        players.Show(verdict);
    }

    /// <summary>
    /// Keeps the first verdict and starts the way back to the lobby; any later one is dropped. The return is
    /// counted before the verdict is read, so that a verdict that cannot be shown still leads back.
    /// </summary>
    private bool TakeVerdict(IMatch verdict)
    {
        if (match is not null)
            return false;
        match = verdict;
        Extensions.CountDownTimer(1, Clock.UtcNow + ReturnAfter, null, ReturnToUI, Lifetime).Forget("counting down to the lobby");
        return true;
    }

    private static string StateText(MatchStateType state) => state switch
    {
        MatchStateType.loser => ScriptLocalizations.Result.Label.Match_state.Loser,
        MatchStateType.incidence => ScriptLocalizations.Result.Label.Match_state.Incidence,
        MatchStateType.draw => ScriptLocalizations.Result.Label.Match_state.Draw,
        _ => ScriptLocalizations.Result.Label.Match_state.Pending,
    };

    private static CoinAnimation CoinFor(MatchStateType state) => state switch
    {
        MatchStateType.winner => CoinAnimation.Gold,
        MatchStateType.loser => CoinAnimation.Silver,
        MatchStateType.draw => CoinAnimation.Draw,
        _ => CoinAnimation.Incidence,
    };
}
