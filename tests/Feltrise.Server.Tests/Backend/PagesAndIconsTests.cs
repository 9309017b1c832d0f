/*
 * Checks what the server hands out besides game calls: web pages, pictures, the advert and its
 * link, and install attribution. Most tests start a ServerWorld and follow the addresses found in
 * a guest's /refresh-data reply, so a name in the catalogue that leads nowhere is caught. One test
 * needs no server and compares the catalogue's icon names with the content files directly.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Http.Json;
using Feltrise.Protocol.Attribution;
using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Tests.Backend;

public sealed class PagesAndIconsTests
{
    [Fact]
    public async Task Every_page_exists_in_three_languages_and_unknown_ones_do_not()
    {
        await using var world = await ServerWorld.Begin();
        foreach (var page in new[] { "contact", "faqs", "eula", "faqs-coins", "eula-coins" })
        {
            var texts = new HashSet<string>();
            foreach (var lang in new[] { "es", "en", "fr" })
            {
                using var reply = await world.Http.GetAsync($"/{lang}/{page}/?webview=1");
                Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
                Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
                texts.Add(await reply.Content.ReadAsStringAsync());
            }
            // The set drops equal texts, so a count of 3 means that no language falls back to
            // another's page.
            Assert.Equal(3, texts.Count);
        }
        Assert.Contains("8", await world.Http.GetStringAsync("/en/faqs/"));
        Assert.Equal(HttpStatusCode.OK, (await world.Http.GetAsync("/password/reset/")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await world.Http.GetAsync("/en/secrets/")).StatusCode);
        var unknown = await world.Http.Backend("/v1/no-such-path", [("token", world.Options.ApiKey)]);
        Assert.Equal(HttpStatusCode.NotFound, unknown.Status);
        // Reading IsSuccess needs a JSON object as the body, so this also proves that an unknown
        // API path is answered in the backend's own form and not with an empty 404.
        Assert.False(unknown.IsSuccess);
    }

    [Fact]
    public async Task Every_icon_the_lobby_names_is_served_as_a_picture()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        var data = (await guest.Call("/refresh-data", ("uuid", "d"))).Data;
        // Gathers the addresses a lobby would load: room icons, the advert's image and the
        // player's photo. Rooms share icons, so duplicates are dropped.
        var icons = data.GetProperty("lobby_data").GetProperty("standard_categories").EnumerateArray()
            .SelectMany(c => c.GetProperty("entries").EnumerateArray()).Select(r => r.GetProperty("icon_url").GetString()!)
            .Append(data.GetProperty("ads").GetProperty("image").GetString()!)
            .Append(data.GetProperty("user_data").GetProperty("player_info").GetProperty("photo").GetString()!)
            .Distinct().ToList();
        // Without this the loop below could pass on a nearly empty list.
        Assert.True(icons.Count > 4);
        foreach (var icon in icons)
        {
            var bytes = await world.Http.GetByteArrayAsync(icon);
            // The first four bytes of the PNG signature, which prove a real picture where a status
            // of 200 would not.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        }
        Assert.Equal(HttpStatusCode.NotFound, (await world.Http.GetAsync("/icons/nothing.png")).StatusCode);

        // The advert is the wide drawn banner, not a badge blown up.
        var advert = await world.Http.GetByteArrayAsync(data.GetProperty("ads").GetProperty("image").GetString()!);
        // In a PNG the 8-byte signature, the chunk length and the chunk name come first, so the
        // width starts at byte 16 and the height at byte 20, both big-endian.
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(advert.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(advert.AsSpan(20)));
        // At the least width of 1280 the height must stay below 800, because 800 * 1.6 is 1280.
        Assert.True(width >= 1280 && width > height * 1.6, $"the advert is {width}x{height}");
    }

    [Fact]
    public async Task The_advert_leads_to_the_cup_that_takes_inscriptions_now()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        var data = (await guest.Call("/refresh-data", ("uuid", "d"))).Data;
        var link = data.GetProperty("ads").GetProperty("link").GetString()!;
        Assert.StartsWith("feltrise://tournament?id=", link, StringComparison.Ordinal);
        var id = int.Parse(link[(link.IndexOf('=', StringComparison.Ordinal) + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        // Single fails both when the advert names a tournament the lobby does not list and when
        // the id is listed twice.
        var listed = data.GetProperty("lobby_data").GetProperty("tournaments").EnumerateArray()
            .SelectMany(c => c.GetProperty("entries").EnumerateArray()).Single(t => t.GetProperty("id").GetInt32() == id);
        Assert.Equal("created", listed.GetProperty("state").GetString());
    }

    [Fact]
    public void Every_icon_of_the_catalogue_has_a_drawn_picture()
    {
        // Collects the missing names instead of stopping at the first, so a failure shows them
        // all.
        var missing = CatalogueLoader.LoadShipped().Icons.Keys.Where(name => ContentFiles.Open($"pictures/{name}.png") is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public async Task An_install_keeps_its_attribution_id_and_a_deferred_link_is_delivered_once()
    {
        await using var world = await ServerWorld.Begin();
        // Each call stands for one app start; the same install name means the same installation
        // reporting again.
        async Task<InstallReply> Report(string install) =>
            (await (await world.Http.PostAsJsonAsync(AttributionPaths.Install, new InstallRequest(install, "com.feltrise.app"))).Content.ReadFromJsonAsync<InstallReply>())!;

        var first = await Report("install-0001");
        Assert.Null(first.DeferredLink);
        // Written while the server runs, so the file must be looked up for each report and not
        // only at start. The line break at the end must not show up in the link.
        await File.WriteAllTextAsync(Path.Combine(world.Folder, "deferred-link.txt"), "feltrise://tournament?id=3\n");
        var second = await Report("install-0002");
        Assert.Equal("feltrise://tournament?id=3", second.DeferredLink);
        // The second install has used up the link, so a third must get none.
        Assert.Null((await Report("install-0003")).DeferredLink);
        Assert.Equal(first.AttributionId, (await Report("install-0001")).AttributionId);
        Assert.NotEqual(first.AttributionId, second.AttributionId);
        Assert.Equal(HttpStatusCode.BadRequest, (await world.Http.PostAsJsonAsync(AttributionPaths.Install, new InstallRequest("x", null))).StatusCode);
    }
}
