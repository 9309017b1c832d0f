using System.Text.RegularExpressions;
using System.Web;

namespace Feltrise.Journeys.Account;

/// <summary>
/// The player's browser and mail reader, which are no part of the app: the mails in the server's outbox, their
/// links, the password-reset form and the stand-in consent page.
/// </summary>
public static partial class Browser
{
    /// <summary>
    /// The one mail to <paramref name="email"/> whose text holds <paramref name="about"/> (a verification, a reset):
    /// mails written in the same second have no order by name.
    /// </summary>
    public static string MailTo(string serverFolder, string email, string about) =>
        Directory.GetFiles(Path.Combine(serverFolder, "outbox"), "*.eml").Select(File.ReadAllText)
            .Single(mail => mail.StartsWith($"To: {email}\n", StringComparison.Ordinal) && mail.Contains(about, StringComparison.Ordinal));

    public static string LinkIn(string mail) => Link().Match(mail).Value;

    /// <summary>Opens a link as the browser would; the page's text.</summary>
    public static async Task<(int Status, string Page)> Open(string address)
    {
        using var browser = new HttpClient();
        using var page = await browser.GetAsync(new Uri(address));
        return ((int)page.StatusCode, await page.Content.ReadAsStringAsync());
    }

    public static async Task<(int Status, string Page)> Post(string address, params (string Name, string Value)[] fields)
    {
        using var browser = new HttpClient();
        using var form = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var page = await browser.PostAsync(new Uri(address), form);
        return ((int)page.StatusCode, await page.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Answers the consent page that the app opened: the page first, as a person reads it, then the choice. The
    /// browser follows the page back to the app.
    /// </summary>
    public static async Task<string> AnswerConsent(string opened, string? email)
    {
        var (_, page) = await Open(opened);
        var uri = new Uri(opened);
        var query = HttpUtility.ParseQueryString(uri.Query);
        await Post(uri.GetLeftPart(UriPartial.Path),
            ("provider", query["provider"]!), ("redirect_uri", query["redirect_uri"]!), ("state", query["state"]!),
            ("email", email ?? ""), ("choice", email is null ? "cancel" : "allow"));
        return page;
    }

    [GeneratedRegex(@"http://\S+")]
    private static partial Regex Link();
}
