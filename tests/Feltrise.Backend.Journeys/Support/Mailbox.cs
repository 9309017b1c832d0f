using System.Text.RegularExpressions;

namespace Feltrise.Backend.Journeys;

/// <summary>The player's mail reader: the mails that the server left in its outbox, and a click on their link.</summary>
public static partial class Mailbox
{
    public static string OnlyMailTo(string serverFolder, string email) =>
        Directory.GetFiles(Path.Combine(serverFolder, "outbox"), "*.eml").Select(File.ReadAllText)
            .Single(mail => mail.StartsWith($"To: {email}\n", StringComparison.Ordinal));

    /// <summary>Opens the mail's link in the browser, which is no part of the app; true when the page answered 200.</summary>
    public static async Task<bool> FollowLink(string mail)
    {
        using var browser = new HttpClient();
        using var page = await browser.GetAsync(new Uri(Link().Match(mail).Value));
        return page.IsSuccessStatusCode;
    }

    [GeneratedRegex(@"http://\S+")]
    private static partial Regex Link();
}
