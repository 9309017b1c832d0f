using System.Globalization;
using AngleSharp.Dom;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// A page's <c>&lt;meta http-equiv="refresh" content="3; url=…"&gt;</c>: the redirect that pages without scripts
/// use, such as a payment page sending the player back after a moment.
/// </summary>
internal static class MetaRefresh
{
    /// <summary>The longest wait honoured, so that a page cannot schedule a load long after it was opened.</summary>
    public const double MaxSeconds = 600;

    public static (double Seconds, string Target)? Read(IDocument document)
    {
        foreach (var meta in document.QuerySelectorAll("meta[http-equiv]"))
        {
            if (!string.Equals(meta.GetAttribute("http-equiv")?.Trim(), "refresh", StringComparison.OrdinalIgnoreCase))
                continue;
            var content = meta.GetAttribute("content") ?? "";
            var separator = content.IndexOfAny([';', ',']);
            var delay = separator >= 0 ? content[..separator] : content;
            if (!double.TryParse(delay.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || seconds > MaxSeconds)
                return null;
            var target = separator >= 0 ? content[(separator + 1)..].Trim() : "";
            if (target.StartsWith("url", StringComparison.OrdinalIgnoreCase) && target[3..].TrimStart().StartsWith('='))
                target = target[(target.IndexOf('=') + 1)..].Trim();
            return (seconds, target.Trim('\'', '"'));
        }
        return null;
    }
}
