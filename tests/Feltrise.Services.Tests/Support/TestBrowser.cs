using System.Web;

namespace Feltrise.Services.Tests;

/// <summary>
/// Plays the player's browser on a consent page: loads it, then chooses an account or cancels, and follows the
/// page back to the listener on the device, as a browser would.
/// </summary>
public static class TestBrowser
{
    public static Func<string, bool> Choosing(string email) => page => Visit(page, "allow", email);

    public static Func<string, bool> Cancelling() => page => Visit(page, "cancel", "");

    private static bool Visit(string page, string choice, string email)
    {
        _ = Task.Run(async () =>
        {
            using var http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });
            var address = new Uri(page);
            (await http.GetAsync(address)).EnsureSuccessStatusCode();
            var query = HttpUtility.ParseQueryString(address.Query);
            var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["provider"] = query["provider"]!,
                ["redirect_uri"] = query["redirect_uri"]!,
                ["state"] = query["state"]!,
                ["email"] = email,
                ["choice"] = choice,
            });
            var answer = await http.PostAsync(new Uri(address, address.AbsolutePath), form);
            await http.GetAsync(answer.Headers.Location!);
        });
        return true;
    }
}
