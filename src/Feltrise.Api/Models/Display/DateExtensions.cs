using System.Globalization;

namespace Feltrise.Api.Models;

public static class DateExtensions
{
    /// <summary>
    /// A countdown's text: "1d 14h 24m", "5h 45m", "59m 59s" or "42s". Each row takes spans strictly above its
    /// bound and counts its first unit whole, so exactly one day reads "24h 0m", one hour "60m 0s" and one minute
    /// "60s". A span that has passed falls to the last row and shows its seconds part, negative.
    /// </summary>
    public static string ToFriendlyString(this TimeSpan span)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (span > TimeSpan.FromDays(1))
            return string.Format(invariant, "{0:0}d {1:0}h {2:0}m", (int)span.TotalDays, span.Hours, span.Minutes);
        if (span > TimeSpan.FromHours(1))
            return string.Format(invariant, "{0:0}h {1:0}m", (int)span.TotalHours, span.Minutes);
        if (span > TimeSpan.FromMinutes(1))
            return string.Format(invariant, "{0:0}m {1:0}s", (int)span.TotalMinutes, span.Seconds);
        return string.Format(invariant, "{0:0}s", span > TimeSpan.Zero ? (int)span.TotalSeconds : span.Seconds);
    }
}
