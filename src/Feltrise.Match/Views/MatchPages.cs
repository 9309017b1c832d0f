using Feltrise.Api.Configs;
using Feltrise.Engine.Localisation;

namespace Feltrise.Match;

public static partial class Constants
{
    private static Pages? pages;

    /// <summary>The match's help page, in the language of its first use for the rest of the process.</summary>
    public static string FAQs => Pages.Built.FAQs;

    /// <summary>The match's terms page; made together with <see cref="FAQs"/>.</summary>
    public static string Eula => Pages.Built.Eula;

    private sealed record Pages(string FAQs, string Eula)
    {
        public static Pages Built => pages ??= Make();

        private static Pages Make()
        {
            var site = GlobalGameConfig.Instance.SiteUrl ?? "";
            var language = Texts.CurrentLanguageCode;
            return new Pages(site + language + "/faqs-coins/?webview=1", site + language + "/eula-coins/?webview=1");
        }
    }

    /// <summary>Makes the pages anew on next use; for a fresh start in tests.</summary>
    internal static void ForgetPages() => pages = null;
}
