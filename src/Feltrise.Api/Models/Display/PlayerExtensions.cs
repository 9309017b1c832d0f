using Feltrise.Api.Configs;
using Quillon.Utilities;

namespace Feltrise.Api.Models;

public static class PlayerExtensions
{
    /// <summary>Whether the player is the signed-in user's own; false while nobody (or no player) is signed in.</summary>
    public static bool IsLocalPlayer(this IPlayer player) =>
        Session.Instance[Constants.Keywords.User] is IUser { Player: { } own } && own.Id == player.Id;
}
