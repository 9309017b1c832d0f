/*
 * Checks two readers of addresses: ExternalLinks, which decides what may be handed to the system,
 * and WebPageMessage, which turns addresses of a given scheme into a path and arguments. The
 * opener is passed in as a delegate, so the tests collect addresses in a list and nothing is
 * launched.
 */
using Feltrise.Engine.Web.Pages;

namespace Feltrise.Engine.Tests.Web;

public sealed class PageAddressTests
{
    [Theory]
    [InlineData("https://pay.example.com/return?x=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("  HTTPS://Example.com/a b  ", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("about:blank", true)]
    [InlineData("ABOUT:BLANK", true)]
    [InlineData("about:config", false)]
    [InlineData("mailto:", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\Windows\\system32\\calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("feltrise://tournament/4", false)]
    [InlineData("http://", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_pages_mail_and_the_blank_page_reach_the_system(string? address, bool allowed)
    {
        var opened = new List<string>();
        Assert.Equal(allowed, ExternalLinks.IsAllowed(address));
        // Open must agree with IsAllowed and call the opener once or not at all. A refused
        // address, null included, gives false rather than an exception.
        Assert.Equal(allowed, ExternalLinks.Open(address, opened.Add));
        Assert.Equal(allowed ? 1 : 0, opened.Count);
    }

    [Fact]
    public void The_opener_gets_the_normalised_address()
    {
        var opened = new List<string>();
        // Outer spaces go, scheme and host become lower case, and the inner space is escaped as
        // %20.
        ExternalLinks.Open("  HTTPS://Example.com/a b  ", opened.Add);
        Assert.Equal(["https://example.com/a%20b"], opened);
    }

    [Theory]
    [InlineData("feltrise-page://deposit?status=ok", "deposit", "status=ok")]
    [InlineData("FELTRISE-PAGE:deposit?status=ok#top", "deposit", "status=ok")]
    [InlineData("feltrise-page:///wallet/deposit/?a=1&a=2&b", "wallet/deposit", "a=2,b=")]
    [InlineData("feltrise-page://close", "close", "")]
    [InlineData("feltrise-page://x?name=Jos%C3%A9+Mar%C3%ADa&sum=1%2B1&bad=%zz&=v", "x", "name=José María,sum=1+1,bad=%zz")]
    public void A_message_address_reads_as_its_path_and_decoded_arguments(string address, string path, string arguments)
    {
        // The scheme matches in any case, with or without slashes after the colon. Slashes around
        // the path and the part after # are dropped.
        var message = WebPageMessage.Read(address, "feltrise-page");

        Assert.NotNull(message);
        Assert.Equal(path, message.Path);
        // Of repeated names the last value wins, a name without "=" gets an empty value, and an
        // argument without a name is left out. A plus reads as a space and %2B as a plus, while
        // the malformed %zz stays as written.
        Assert.Equal(arguments, string.Join(",", message.Arguments.Select(a => $"{a.Key}={a.Value}")));
    }

    /// <summary>
    /// The scheme must stand at the start, match in full and be followed by a colon; otherwise Read
    /// returns null.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/?feltrise-page:x")]
    [InlineData("feltrise-pages://deposit")]
    [InlineData("feltrise-page")]
    public void Other_addresses_are_no_message(string address) => Assert.Null(WebPageMessage.Read(address, "feltrise-page"));
}
