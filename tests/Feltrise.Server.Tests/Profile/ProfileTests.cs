/*
 * Drives the profile calls of a running server: nickname, country and avatar. Each test begins its
 * own ServerWorld and checks both the direct reply and, for country and avatar, what a later
 * /refresh-data shows. Avatars go through Upload, which posts a multipart form by hand, while Png
 * draws the pictures and AvatarOf reads the resulting address from either reply shape.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using SkiaSharp;

namespace Feltrise.Server.Tests.Profile;

public sealed class ProfileTests
{
    [Fact]
    public async Task Nicknames_are_unique_whatever_their_case_and_follow_the_rule()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());

        var taken = (await ana.Call("/update-profile", ("username", "CueMaster7"))).AssertSuccess();
        Assert.Equal("CueMaster7", taken.Data.GetProperty("username").GetString());

        // Each name breaks one thing: the first differs from Ana's only in case, and "short" has
        // five characters. The last two have 10 and 9, within the length, so it is the space and
        // the accented letters that are refused, with the same message.
        foreach (var (wanted, why) in new[] { ("cuemaster7", "nickname"), ("short", "6 to 12"), ("has space1", "6 to 12"), ("ñandúpool", "6 to 12") })
        {
            var refused = await ben.Call("/update-profile", ("username", wanted));
            Assert.False(refused.IsSuccess, wanted);
            Assert.Contains(why, refused.Message);
        }
        // Giving oneself one's own name again is no clash.
        (await ana.Call("/update-profile", ("username", "CueMaster7"))).AssertSuccess();
    }

    [Fact]
    public async Task A_country_must_be_on_the_list_and_the_change_shows_in_the_next_data_load()
    {
        await using var world = await ServerWorld.Begin();
        var ana = await world.Guest();

        // Three different failures: a number that is not on the list is refused in the reply, a
        // word where a number belongs is an HTTP 400, and a call that changes nothing is refused
        // too.
        Assert.False((await ana.Call("/update-profile", ("country_id", "9999"))).IsSuccess);
        Assert.Equal(400, (int)(await ana.Call("/update-profile", ("country_id", "spain"))).Status);
        Assert.False((await ana.Call("/update-profile")).IsSuccess);
        (await ana.Call("/update-profile", ("country_id", "250"))).AssertSuccess();

        var player = (await ana.Call("/refresh-data", ("uuid", "d"))).Data.GetProperty("user_data").GetProperty("player_info");
        Assert.Equal(250, player.GetProperty("country").GetInt32());
    }

    [Fact]
    public async Task An_avatar_is_stored_re_encoded_under_a_new_name_each_time_and_anything_else_is_refused()
    {
        await using var world = await ServerWorld.Begin();
        var ana = await world.Guest();

        var first = AvatarOf((await Upload(world, ana, Png(64, 48), "me.png")).AssertSuccess());
        var second = AvatarOf((await Upload(world, ana, Png(32, 32), "me.png")).AssertSuccess());
        // Both uploads were called me.png, so the stored name does not follow from the client's
        // file name.
        Assert.NotEqual(first, second);
        Assert.Contains("/avatars/", second);
        // The photo is a full address; only its path and query are used, so the request goes to
        // the test client's own base address.
        using (var served = await world.Http.GetAsync(new Uri(second).PathAndQuery))
        {
            // A PNG went in and a JPEG comes out, which shows that the picture was encoded anew;
            // the size of 32 by 32 shows that it is the second one.
            Assert.Equal("image/jpeg", served.Content.Headers.ContentType?.MediaType);
            using var decoded = SKBitmap.Decode(await served.Content.ReadAsByteArrayAsync());
            Assert.Equal((32, 32), (decoded.Width, decoded.Height));
        }
        // The picture it replaced is gone; a name the server did not make is not served.
        Assert.Equal(404, (int)(await world.Http.GetAsync(new Uri(first).PathAndQuery)).StatusCode);
        // The slash is escaped because the client would otherwise resolve the two dots itself and
        // never send this path.
        Assert.Equal(404, (int)(await world.Http.GetAsync("/avatars/..%2Ffeltrise.db")).StatusCode);

        // The file name and the content type both claim a JPEG, so only the bytes can give the
        // text away.
        var text = await Upload(world, ana, "not a picture at all"u8.ToArray(), "notes.jpg");
        Assert.False(text.IsSuccess);
        Assert.Contains("picture", text.Message);
        var huge = await Upload(world, ana, Png(2100, 10), "wide.png");
        Assert.False(huge.IsSuccess);
        // Neither refused upload has replaced the avatar that was in place.
        Assert.Equal(second, AvatarOf((await ana.Call("/refresh-data", ("uuid", "d"))).Data.GetProperty("user_data")));
    }

    private static string AvatarOf(Reply reply) => AvatarOf(reply.Data);

    /// <summary>
    /// The update reply holds the photo at its top level, while user_data from /refresh-data holds
    /// it inside player_info.
    /// </summary>
    private static string AvatarOf(JsonElement data) =>
        (data.TryGetProperty("player_info", out var player) ? player : data).GetProperty("photo").GetString()!;

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.OrangeRed);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static async Task<Reply> Upload(ServerWorld world, Device device, byte[] file, string name)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (field, value) in new[] { ("token", "feltrise-local"), ("lang", "EN"), ("user_token", device.SignIn.IdToken), ("bundle_id", "com.feltrise.app") })
            form.Add(new StringContent(value), field);
        var picture = new ByteArrayContent(file);
        // The part is labelled as JPEG whatever the bytes are, PNG pictures and plain text
        // included.
        picture.Headers.ContentType = new MediaTypeHeaderValue("image/jpeg");
        form.Add(picture, "photo", name);
        using var reply = await world.Http.PostAsync("/v1/update-profile", form);
        // The clone does not depend on the JsonDocument it was parsed from, so the Reply can
        // outlive it.
        return new Reply(reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }
}
