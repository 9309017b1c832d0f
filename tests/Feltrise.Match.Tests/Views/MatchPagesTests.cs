/*
 * Checks which web pages the match opens and which addresses may reach the system. Page addresses
 * are caught by the callback given to SidebarFixer, and links by a replaced UrlOpener.Handler, so
 * no browser starts. The handler and the language are process-wide, so Dispose puts them back.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Match.Views;

namespace Feltrise.Match.Tests.Views;

public sealed class MatchPagesTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly Action<string> previousOpener = UrlOpener.Handler;

    public void Dispose()
    {
        UrlOpener.Handler = previousOpener;
        ShippedFiles.UseLanguage("en");
        world.Dispose();
    }

    [Fact]
    public void The_pages_keep_the_language_of_their_first_use()
    {
        var site = GlobalGameConfig.Instance.SiteUrl;
        // Drops the remembered pages so that the first OpenFAQs, made in Spanish, fixes the
        // language. The EULA is first opened after the switch to French and still comes out in
        // Spanish: the language is held for the pages together, not page by page.
        Constants.ForgetPages();
        ShippedFiles.UseLanguage("es");
        var opened = new List<string>();
        var menu = new SidebarFixer(opened.Add);

        menu.OpenFAQs();
        ShippedFiles.UseLanguage("fr");
        menu.OpenFAQs();
        menu.OpenEula();

        Assert.Equal([site + "es/faqs-coins/?webview=1", site + "es/faqs-coins/?webview=1", site + "es/eula-coins/?webview=1"], opened);
    }

    [Theory]
    [InlineData("https://example.com/rules", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void A_link_button_hands_only_web_addresses_to_the_system(string address, bool opens)
    {
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        Assert.Equal(opens, OpenLinkHelper.OpenLink(address));
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }
}
