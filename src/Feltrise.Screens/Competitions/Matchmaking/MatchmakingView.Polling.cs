using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Newtonsoft.Json.Linq;
using Quillon.Http;

namespace Feltrise.Screens.Competitions.Matchmaking;

// The polls: one request at a time, a pause between them, until the backend has a game. Only the screen's going
// away cancels them; the pause itself runs on, and the next call ends at once.
public sealed partial class MatchmakingView
{
    /// <summary>The backend has no rival for the player yet: ask again.</summary>
    public const int NoRivalYetCode = 11;

    private Task MatchmakingProcess(IRoom asked) => Polling(async token =>
    {
        while (true)
        {
            beginAsked = false;
            var reply = await LobbyController.RoomMatchmaking(asked.Id, idx, token);
            if (reply.IsSuccess)
            {
                if (asked.Type == GameType.vs)
                    LaunchGame(reply.Data?.ToObject<IOnlineGame>()).Forget("launching a match");
                else
                    LaunchGame(reply.Data?.ToObject<IGame>()).Forget("launching a match");
                return;
            }
            Waiting(reply);
            if (RivalSoFar(reply) is { } rival)
                SetAway(rival);
            await NextPoll();
        }
    });

    private Task MatchmakingProcess(ITournament asked) => Polling(async token =>
    {
        while (true)
        {
            beginAsked = false;
            var reply = await LobbyController.TournamentMatchmaking(asked.Id, token);
            if (reply.IsSuccess)
            {
                if (asked.TournamentType == TournamentType.vs)
                    LaunchGame(reply.Data?.ToObject<IOnlineTournamentGame>()).Forget("launching a tournament match");
                else
                    LaunchGame(reply.Data?.ToObject<ITournamentGame>()).Forget("launching a tournament match");
                return;
            }
            Waiting(reply);
            await NextPoll();
        }
    });

    /// <summary>
    /// Runs the polls with the screen's failure handling but no busy overlay: the screen itself shows the wait. A
    /// connection failure's retry carries on with the counter where it stands; the countdown keeps its deadline.
    /// </summary>
    private async Task Polling(Func<CancellationToken, Task> polls)
    {
        try
        {
            await polls(Lifetime);
        }
        catch (Exception failure) when (failure is OperationCanceledException || Lifetime.IsCancellationRequested)
        {
        }
        catch (WebRequestException failure)
        {
            requests.HandleException(failure, () => Polling(polls).Forget("waiting for a rival"));
        }
        catch (Exception failure)
        {
            requests.HandleException(failure);
        }
        finally
        {
            StopTimeout();
        }
    }

    /// <summary>Any refusal but "not yet" ends the wait with the backend's message.</summary>
    private static void Waiting(IApiResponse reply)
    {
        if (reply.ErrorCode != NoRivalYetCode)
            reply.EnsureSuccess();
    }

    private async Task NextPoll()
    {
        await Wait.Delay(TimeSpan.FromMilliseconds(tickRate));
        if (!beginAsked)
            idx++;
    }

    /// <summary>The rival the backend has found so far, when a "not yet" carries one.</summary>
    private static IPlayer? RivalSoFar(IApiResponse reply) =>
        reply.Data is JObject { Count: > 0 } player ? player.ToObject<IPlayer>() : null;
}
