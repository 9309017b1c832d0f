using Feltrise.Protocol.Push;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Microsoft.AspNetCore.SignalR;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Push;

/// <summary>Sends a notice to the device a player last bootstrapped from, in that player's language.</summary>
public sealed class PushSender(IHubContext<PushHub> hub, IDbContextFactory<FeltriseDb> databases, ILogger<PushSender> log)
{
    public void Send(int playerId, Func<Texts, string> body, Dictionary<string, string> data) => _ = SendAsync(playerId, body, data);

    private async Task SendAsync(int playerId, Func<Texts, string> body, Dictionary<string, string> data)
    {
        try
        {
            await using var db = await databases.CreateDbContextAsync();
            var player = await db.Players.AsNoTracking().FirstOrDefaultAsync(p => p.Id == playerId);
            if (player?.PushToken is not { } token)
                return;
            var message = new PushMessage(Guid.NewGuid().ToString("N"), new PushNotification(null, body(new Texts(LangCodes.Parse(player.Language)))), data);
            await hub.Clients.Group(PushHub.Group(token)).SendAsync(PushPaths.MessageMethod, message);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A push that cannot go out is dropped: the player sees the result on the next refresh anyway.
            log.LogWarning(failure, "Push to player {Player} failed", playerId);
        }
    }
}
