/*
 * Picks the last listed mail that opens with a given recipient, and takes the first http link from
 * its text.
 */
using System.Text.RegularExpressions;

namespace Feltrise.Server.Tests;

/// <summary>Reads the mails the server left in its outbox.</summary>
public static partial class Outbox
{
    /// <summary>
    /// Throws when no mail matches; the address must match case for case.
    /// </summary>
    public static string LatestTo(string folder, string email) =>
        Directory.GetFiles(Path.Combine(folder, "outbox"), "*.eml").Select(File.ReadAllText)
            .Last(mail => mail.StartsWith($"To: {email}\n", StringComparison.Ordinal));

    public static Uri LinkIn(string mail) => new(Link().Match(mail).Value);

    [GeneratedRegex(@"http://\S+")]
    private static partial Regex Link();
}
