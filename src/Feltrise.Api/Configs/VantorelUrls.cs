using Feltrise.Engine.Localisation;
namespace Feltrise.Api.Configs;

public static partial class Constants
{
    /// <summary>
    /// The maker's web pages. The addresses are made together on first use, in the language of that moment; a later
    /// change of language keeps them.
    /// </summary>
    public static class VantorelUrls
    {
        private static Addresses? built;

        public static string PasswordRecovery => Built.PasswordRecovery;
        public static string ContactUs => Built.ContactUs;
        public static string FAQs => Built.FAQs;
        public static string Eula => Built.Eula;

        private static Addresses Built => built ??= Build();

        private static Addresses Build()
        {
            var config = GlobalGameConfig.Instance;
            var site = config.SiteUrl ?? "";
            var language = Texts.CurrentLanguageCode;
            return new Addresses(
                config.PasswordRecoveryUrl ?? "",
                site + language + "/contact/?webview=1",
                site + language + "/faqs/?webview=1",
                site + language + "/eula/?webview=1");
        }

        /// <summary>Makes the addresses anew on next use; for a fresh start in tests.</summary>
        internal static void Forget() => built = null;

        private sealed record Addresses(string PasswordRecovery, string ContactUs, string FAQs, string Eula);
    }
}
