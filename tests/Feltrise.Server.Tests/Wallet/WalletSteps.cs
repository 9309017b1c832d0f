/*
 * Helpers that send wallet requests as the app does and hand back what the server answered.
 * Deposit yields the address of a payment page, which Press then pays or cancels; SaveBilling
 * stores the data that Withdraw needs. Deposit asserts its own success, while SaveBilling and
 * Withdraw return the reply as it is, so that tests can look at refusals.
 */
using System.Net;
using System.Text.Json;
using SkiaSharp;

namespace Feltrise.Server.Tests.Wallet;

/// <summary>What the app and the payment page's visitor do with the wallet, over real HTTP.</summary>
public static class WalletSteps
{
    /// <summary>
    /// A genuine JPEG in one flat colour, so that it passes a check that really decodes the
    /// picture.
    /// </summary>
    public static byte[] Photo(int width = 64, int height = 40)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(0x20, 0x60, 0xA0));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>
    /// Sends a complete and acceptable form unless told otherwise. A test replaces only the birth
    /// date or the photo, so a refusal can be traced to that one field.
    /// </summary>
    public static async Task<Reply> SaveBilling(this Device device, HttpClient http, string birthdate = "01/02/1990", byte[]? photo = null)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in new[]
        {
            ("token", "feltrise-local"), ("lang", device.Lang), ("user_token", device.SignIn.IdToken), ("bundle_id", "com.feltrise.app"),
            ("name", "Ana"), ("last_name", "Pérez"), ("countries_id", "724"), ("birthdate", birthdate), ("id_card", "12345678Z"),
            ("account_number", "ES91 2100 0418 4502 0005 1332"), ("address", "Calle Mayor 1, Madrid"), ("paypal_account", "ana@example.test"),
        })
            form.Add(new StringContent(value), name);
        var picture = new ByteArrayContent(photo ?? Photo());
        picture.Headers.ContentType = new("image/jpg");
        form.Add(picture, "image", "image_2026-12-29.jpg");
        using var reply = await http.PostAsync("v1/billing-data", form);
        var text = await reply.Content.ReadAsStringAsync();
        // An empty body becomes a default element, as parsing it would throw. Clone detaches the
        // element from its document, so the reply does not depend on the document's lifetime.
        return new Reply(reply.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>The deposit's page address, relative to the server.</summary>
    public static async Task<string> Deposit(this Device device, int offer, string type = "purchase")
    {
        var reply = (await device.Call("/deposit", ("uuid", "device-1"), ("id", offer.ToString()), ("type", type))).AssertSuccess();
        return new Uri(reply.Data.GetProperty("pay_url").GetString()!).PathAndQuery;
    }

    /// <summary>Presses a button of the page as the app's web view does; answers where the server sends it.</summary>
    public static async Task<string?> Press(ServerWorld world, string page, string choice)
    {
        // Redirects are not followed, because the Location header is the result. It holds a
        // feltrise-page address meant for the app, not for an HTTP client.
        using var browser = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = world.Server.Address };
        using var content = new FormUrlEncodedContent([new("choice", choice)]);
        using var reply = await browser.PostAsync(page, content);
        // Both names stand for status 302. The message shows the status that came instead.
        Assert.True(reply.StatusCode is HttpStatusCode.Redirect or HttpStatusCode.Found, $"{reply.StatusCode}");
        return reply.Headers.Location?.OriginalString;
    }

    /// <summary>
    /// The quantity stays text, so that tests can send a comma, too many decimals or "NaN" just as
    /// typed.
    /// </summary>
    public static Task<Reply> Withdraw(this Device device, string quantity) => device.Call("/withdrawal", ("quantity", quantity));
}
