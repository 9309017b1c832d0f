using System.Text.RegularExpressions;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Profile;

/// <summary>
/// "/update-profile": the nickname ("username"), the country ("country_id") or the avatar ("photo", a file), one or
/// more at once. Nicknames are unique whatever their case. The data is the player as it now stands.
/// </summary>
public static partial class ProfileRoutes
{
    private const string PhotoField = "photo";

    public static void MapProfile(this IEndpointRouteBuilder api) => api.MapBackend("/update-profile", UpdateProfile);

    /// <summary>The avatars the server stored, by the names it gave them; nothing else of the uploads is served.</summary>
    public static void MapAvatars(this IEndpointRouteBuilder app) =>
        app.MapGet("/avatars/{name}", (string name, Avatars avatars) =>
            avatars.PathOf(name) is { } path && File.Exists(path) ? Results.File(path, "image/jpeg") : Results.NotFound());

    private static async Task<Envelope> UpdateProfile(BackendRequest request)
    {
        var nickname = request.Form.Optional("username");
        var country = request.Form.Optional("country_id") is null ? (int?)null : request.Form.Int("country_id");
        var photo = request.Form.Fields.Files.GetFile(PhotoField);
        if (nickname is null && country is null && photo is null)
            throw new Refusal(request.Texts.NothingToChange());
        if (nickname is not null && !NicknameRule().IsMatch(nickname))
            throw new Refusal(request.Texts.NicknameRule());
        if (country is { } id && request.Get<CatalogueData>().Countries.All(c => c.Id != id))
            throw new Refusal(request.Texts.UnknownCountry());
        var jpeg = photo is null ? null : PictureUpload.ToJpeg(photo) ?? throw new Refusal(request.Texts.NotAPicture());

        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            if (nickname is not null && nickname != player.Nickname)
            {
                var lower = nickname.ToLowerInvariant();
                if (await db.Players.AnyAsync(p => p.Id != player.Id && p.Nickname.ToLower() == lower))
                    throw new Refusal(request.Texts.NicknameTaken());
                player.Nickname = nickname;
            }
            if (country is { } chosen)
                player.CountryId = chosen;
            await db.SaveChangesAsync();
            if (jpeg is not null)
                request.Get<Avatars>().Replace(player.Id, jpeg);
            return Envelope.Ok(request.Get<PlayerViews>().Player(player, request.Origin));
        });
    }

    /// <summary>The app's own rule for a nickname: 6 to 12 ASCII letters or digits.</summary>
    [GeneratedRegex("^[a-zA-Z0-9]{6,12}$")]
    private static partial Regex NicknameRule();
}
