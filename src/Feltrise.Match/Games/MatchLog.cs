using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Match.Models;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Games;

/// <summary>
/// The match log: a mode posts the table of its last judged shot to the backend while the match runs. A failure is
/// only logged and the match goes on.
/// </summary>
internal static class MatchLog
{
    /// <summary>Posts <paramref name="snapshot"/>, read only when there is a running game to post it for.</summary>
    public static async Task SendPartial(GameState state, Func<string> snapshot, CancellationToken token)
    {
        try
        {
            if (state == GameState.Finished)
                throw new InvalidOperationException("Game is finished");
            if (Session.Instance[Keywords.Game] is not IGame game)
                throw new InvalidOperationException("Game not found in session");
            var reply = await LobbyController.SendLog(game.Id, game.Name ?? "", snapshot(), token);
            if (!reply.IsSuccess)
                throw new InvalidOperationException("Partial sended failed");
            Log.Info("<color=green>Partial sended succesfully</color>");
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
