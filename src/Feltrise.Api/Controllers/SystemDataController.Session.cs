using Feltrise.Api.Models;
using Feltrise.Engine;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Controllers;

public static partial class SystemDataController
{
    /// <summary>
    /// The data load after a sign-in: the bootstrap's six keys become new objects in the session store, in the order
    /// roles, ads, user, lobby, home, shop (each write notifies), then <see cref="LastRefresh"/> is set. A refusal
    /// fails with the backend's message; a caller gone meanwhile stores nothing.
    /// </summary>
    public static async Task ContinueWithFetchGameData(CancellationToken token)
    {
        var reply = (await FetchGameData(token)).EnsureSuccess();
        if (token.IsCancellationRequested)
            return;
        var session = Session.Instance;
        session[Keywords.Permissions] = RolesOf(reply);
        session[Keywords.Ads] = reply.Member(Keywords.Ads).ToObject<IAds>();
        session[Keywords.User] = reply.Member(Keywords.User).ToObject<IUser>();
        session[Keywords.Lobby] = reply.Member(Keywords.Lobby).ToObject<ILobby>();
        session[Keywords.Home] = reply.Member(Keywords.Home).ToObject<IHome>();
        session[Keywords.Shop] = reply.Member(Keywords.Shop).ToObject<IShop>();
        LastRefresh = Clock.UtcNow;
    }

    /// <summary>
    /// The refresh: a new roles value, and the reply merged into the objects already in the store, so screens bound
    /// to them update in place; keys the store does not hold are left alone. Its callers set <see cref="LastRefresh"/>.
    /// </summary>
    public static async Task<IApiResponse> RefreshGameData(CancellationToken token)
    {
        var reply = (await BackendRequest.Post("/refresh-data", token, f => f.Add(ApiKeyNames.UUID, Configs.AppIdentity.DeviceId)))
            .EnsureSuccess();
        var session = Session.Instance;
        session[Keywords.Permissions] = RolesOf(reply);
        if (session[Keywords.Ads] is IAds ads)
            reply.Member(Keywords.Ads).Populate(ads);
        if (session[Keywords.User] is IUser user)
            reply.Member(Keywords.User).Populate(user);
        if (session[Keywords.Home] is IHome home)
            home.Populate(reply.Member(Keywords.Home));
        if (session[Keywords.Lobby] is ILobby lobby)
            lobby.Populate(reply.Member(Keywords.Lobby));
        if (session[Keywords.Shop] is IShop shop)
            shop.Populate(reply.Member(Keywords.Shop));
        return reply;
    }

    private static Permissions RolesOf(IApiResponse reply) =>
        (reply.Member(Keywords.Permissions).ToObject<List<Permissions>>()
            ?? throw new InvalidReplyException($"The reply's \"{Keywords.Permissions}\" is not a list.")).ConvertToFlag();
}
