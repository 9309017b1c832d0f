/*
 * Drives a page view with taps, keys and a stepped clock, and checks the texts, addresses,
 * messages, errors and server requests that result. A typical test maps paths on the fixture's
 * server, loads a page, acts on it, and lets Settle or Await finish the work it started before
 * asserting. The test framework builds a new instance for each test case, so no history, errors or
 * hits carry over. Where nothing may be requested, the hit count is taken after the first load and
 * compared at the end.
 */
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Engine.Web.Pages;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Web;

/// <summary>The page view against a real server on loopback: what it shows, where links and forms go, what it reports.</summary>
public sealed class WebPageViewTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    [Fact]
    public void A_page_shows_its_blocks_in_reading_order_without_scripts_or_styles()
    {
        page.Server.Map("faq", PageReply.Html("""
            <!doctype html><html><head><title> Help &amp;
              questions </title><style>h1 { color: red }</style><script>var secret = 1;</script></head>
            <body>
              <h1>Questions</h1>
              <p>Pool   for <b>stakes</b>,
                 in <a href="/rules">the rules</a>.</p>
              <script>document.write("never shown")</script>
              <ul><li>First</li><li>Second <em>item</em></li></ul>
              <ol start="3"><li>Third</li></ol>
              <p>Typed &lt;b&gt;tags&lt;/b&gt; stay text<br>on two lines</p>
              <table><tr><th>Plan</th><th>Price</th></tr><tr><td>Gold</td><td>10.00</td></tr></table>
              <noscript>Scripts are off</noscript>
              <div hidden>Hidden</div>
            </body></html>
            """));

        page.Load("faq");

        // The title's entity is decoded, its outer spaces are trimmed, and the line break with its
        // indent shrinks to one space.
        Assert.Equal("Help & questions", page.View.Title);
        // List markers are texts of their own, so an item yields two entries, and start="3" makes
        // the ordered marker "3.". A br becomes a line break within one text, and each table cell
        // is a text. The noscript content is expected because scripts do not run.
        Assert.Equal(
            ["Questions", "Pool for stakes, in the rules.", "•", "First", "•", "Second item", "3.", "Third",
             "Typed <b>tags</b> stay text\non two lines", "Plan", "Price", "Gold", "10.00", "Scripts are off"],
            page.Texts());
        // Index 1 is the paragraph, since the heading is the first label. Spans hold offsets into
        // the shown text with an exclusive end, so slicing by them must give exactly the marked
        // words.
        var paragraph = page.View.Page!.SelfAndDescendants().OfType<Label>().ElementAt(1);
        Assert.Contains(paragraph.Shown.Spans, s => s.Bold && paragraph.Shown.Text[s.Start..s.End] == "stakes");
        Assert.Contains(paragraph.Shown.Spans, s => s.Link == "/rules" && paragraph.Shown.Text[s.Start..s.End] == "the rules");
        // These tags were written as entities. Decoding must not feed them back into the markup,
        // so the words appear with their brackets and no span is bold.
        var typed = page.View.Page!.SelfAndDescendants().OfType<Label>().Single(l => l.Text.StartsWith("Typed"));
        Assert.DoesNotContain(typed.Shown.Spans, s => s.Bold);
    }

    [Fact]
    public void A_picture_takes_its_place_once_loaded_and_a_broken_one_takes_none()
    {
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        page.Server.Map("logo.png", new PageReply(200, ContentType: "image/png", Bytes: png.ToArray()));
        page.Server.Map("pictures", PageReply.Html("<img src='logo.png' width='80'><img src='missing.png'><p>After</p>"));
        page.Load("pictures");
        var pictures = page.View.Page!.SelfAndDescendants().OfType<Image>().ToList();

        // The three hits are the page, the logo and the missing picture. Waiting for the third as
        // well ensures the broken picture has been asked for before its state is checked.
        page.Await(Wait.Until(() => pictures[0].HasPicture && page.Server.Hits.Count == 3, TestContext.Current.CancellationToken));

        // Only the width is given: 80 is twice the bitmap's 40, so the height follows as twice 20,
        // which is 40.
        Assert.Equal((80f, 40f), (pictures[0].Bounds.Width, pictures[0].Bounds.Height));
        Assert.False(pictures[1].HasPicture);
        Assert.False(pictures[1].ActiveInHierarchy);
    }

    [Fact]
    public void A_clicked_link_loads_the_linked_page_and_back_returns()
    {
        // The server looks routes up without the query, so "rules?table=9" is answered by the
        // "rules" route while the view's address must keep the query.
        page.Server.Map("faq", PageReply.Html("<h1>FAQ</h1><p>See <a href='rules?table=9'>the rules</a>.</p>"));
        page.Server.Map("rules", PageReply.Html("<title>Rules</title><h1>Eight-ball rules</h1>"));
        page.Load("faq");
        Assert.False(page.View.BackButton.ActiveSelf);

        page.TapLink("rules?table=9");
        page.Settle();

        Assert.Equal(["Eight-ball rules"], page.Texts());
        Assert.Equal((page.Server.Url("rules?table=9"), "Rules"), (page.View.Url, page.View.Title));
        Assert.True(page.View.BackButton.ActiveSelf);

        page.Tap(page.View.BackButton);
        page.Settle();
        Assert.Equal(["FAQ", "See the rules."], page.Texts());
        // Going back uses up the history entry instead of adding one, so the first page has
        // nowhere further to go.
        Assert.False(page.View.CanGoBack);
    }

    [Fact]
    public void A_link_to_the_message_scheme_raises_the_message_with_decoded_arguments_and_stays()
    {
        page.Server.Map("pay", PageReply.Html(
            "<p><a href='feltrise-page://deposit?status=ok&amp;note=Caf%C3%A9+bar%26grill&amp;empty'>Done</a></p>"));
        page.Load("pay");
        var hits = page.Server.Hits.Count;

        // The HTML's &amp; has become a plain & by the time the link is matched, so the tapped
        // address differs from the markup above.
        page.TapLink("feltrise-page://deposit?status=ok&note=Caf%C3%A9+bar%26grill&empty");

        var message = Assert.Single(page.Messages);
        Assert.Equal("deposit", message.Path);
        // Arguments are split first and decoded afterwards: the + turns into a space, and %26 into
        // an & that belongs to the value. A name with no equals sign gets an empty value.
        Assert.Equal(new Dictionary<string, string> { ["status"] = "ok", ["note"] = "Café bar&grill", ["empty"] = "" }, message.Arguments);
        Assert.False(page.View.IsLoading);
        Assert.Equal(hits, page.Server.Hits.Count);
        Assert.Equal(page.Server.Url("pay"), page.View.Url);
    }

    [Fact]
    public void Mail_links_go_to_the_external_opener_and_links_within_the_page_load_nothing()
    {
        var opened = new List<string>();
        page.Server.Map("contact", PageReply.Html("<p id='top'><a href='mailto:help@example.com'>Mail</a> <a href='#top'>Top</a></p>"));
        page.Load("contact");
        var hits = page.Server.Hits.Count;

        // With no external opener set, the mail link is refused with an error. After one is
        // assigned, the same tap reaches it and adds no second error, which the later
        // Assert.Single confirms.
        page.TapLink("mailto:help@example.com");
        Assert.Equal(WebPageErrors.AddressRefused, Assert.Single(page.Errors).Code);
        page.View.OpenExternal = opened.Add;
        page.TapLink("mailto:help@example.com");
        page.TapLink("#top");

        Assert.Equal(["mailto:help@example.com"], opened);
        Assert.Single(page.Errors);
        Assert.False(page.View.IsLoading);
        Assert.Equal(hits, page.Server.Hits.Count);
    }

    /// <summary>
    /// Covers the rules for what a form sends: typed, masked, hidden, preselected and multi-line
    /// fields, a disabled field that must stay out, and two buttons sharing a name, of which the
    /// pressed one counts. The hidden value holds an &amp; and a space, so it also needs encoding.
    /// </summary>
    private const string PaymentForm = """
        <form method="post" action="/charge">
          <label>Email <input type="email" name="email" placeholder="you@example.com"></label>
          <input type="password" name="pin">
          <input type="hidden" name="order" value="A&B 7">
          <select name="plan"><option value="s">Small</option><option value="g" selected>Gold</option></select>
          <textarea name="note">Hi</textarea>
          <input type="text" name="off" value="x" disabled>
          <button type="submit" name="choice" value="pay">Pay</button>
          <button type="submit" name="choice" value="cancel">Cancel</button>
        </form>
        """;

    [Fact]
    public void A_posted_form_arrives_with_its_fields_and_the_pressed_button()
    {
        page.Server.Map("checkout", PageReply.Html(PaymentForm));
        page.Server.Map("charge", PageReply.Html("<h1>Paid</h1>"));
        page.Load("checkout");

        var email = page.Find<TextInput>("email");
        // The tap gives the field the focus, which the text input on the next line needs to reach
        // it.
        page.Tap(email);
        UiInput.TextInput("ana@example.com");
        page.Find<TextInput>("pin").Text = "12 34";
        Assert.True(page.Find<TextInput>("pin").Masked);
        var plan = page.Find<SelectBox>("plan");
        // The first child opens the list. Choosing option 0 then replaces the preselected "g" with
        // "s".
        page.Tap((Element)plan.Children[0]);
        Assert.True(plan.IsOpen);
        page.Tap(plan.OptionButtons[0]);
        page.Tap(page.Find<Button>("Cancel"));
        page.Settle();

        var post = page.Server.Hits.Last();
        Assert.Equal(("POST", "/charge", "application/x-www-form-urlencoded"), (post.Method, post.Target, post.ContentType));
        // Fields follow document order with the pressed button last. "off" is missing because it
        // is disabled, and "choice" appears once with Cancel's value.
        Assert.Equal("email=ana%40example.com&pin=12+34&order=A%26B+7&plan=s&note=Hi&choice=cancel", post.Body);
        Assert.Equal(["Paid"], page.Texts());
        Assert.True(page.View.CanGoBack);
    }

    [Fact]
    public void Enter_in_a_field_submits_with_the_first_button_and_a_get_form_to_the_message_scheme_sends_its_fields()
    {
        // With no method given the form is a GET, so its fields replace the action's own query and
        // "ignored" must not arrive. The submit input has no name and therefore adds no argument.
        page.Server.Map("done", PageReply.Html("""
            <form action="feltrise-page://deposit?ignored=1">
              <input name="status" value="ok"><input type="hidden" name="amount" value="10.50">
              <input type="submit" value="Back to the game">
            </form>
            """));
        page.Load("done");

        page.Tap(page.Find<TextInput>("status"));
        UiInput.KeyDown(new KeyEvent(Key.Enter));

        var message = Assert.Single(page.Messages);
        Assert.Equal("deposit", message.Path);
        Assert.Equal(new Dictionary<string, string> { ["status"] = "ok", ["amount"] = "10.50" }, message.Arguments);
    }

    [Fact]
    public void A_redirect_to_the_message_scheme_raises_the_message_and_redirects_between_pages_are_followed()
    {
        page.Server.Map("return", PageReply.Redirect("feltrise-page://deposit?status=failed&reason=card%20declined"));
        page.Server.Map("old", PageReply.Redirect("/new/place"));
        page.Server.Map("new/place", PageReply.Html("<a href='next'>next</a>"));
        page.Server.Map("new/next", PageReply.Html("<p>Arrived</p>"));

        page.Load("return");
        var message = Assert.Single(page.Messages);
        Assert.Equal(("deposit", "failed", "card declined"), (message.Path, message["status"], message["reason"]));
        // The redirect ended in a message rather than a page, and nothing had been shown before,
        // so there is still no page.
        Assert.Null(page.View.Page);

        page.Load("old");
        Assert.Equal(page.Server.Url("new/place"), page.View.Url);
        // "next" must resolve against the address after the redirect, giving "new/next". Resolved
        // against "old" it would give "next", which has no route and answers 404.
        page.TapLink("next");
        page.Settle();
        Assert.Equal(["Arrived"], page.Texts());
    }

    [Fact]
    public void A_meta_refresh_goes_on_after_its_delay_on_the_engine_clock()
    {
        page.Server.Map("thanks", PageReply.Html("<meta http-equiv='refresh' content='3; url=feltrise-page://deposit?status=ok'><p>Thanks</p>"));
        page.Load("thanks");

        // The clock is stepped to 2.9 seconds, just short of the 3 second delay, and then to 3.1,
        // just past it.
        page.Ui.Loop.Run(2.9);
        Assert.Empty(page.Messages);
        page.Ui.Loop.Run(0.2);
        Assert.Equal("ok", Assert.Single(page.Messages)["status"]);
    }

    /// <summary>
    /// Pairs an address with the error code it must raise. For an HTTP failure the code is the
    /// status itself. Plain words name routes on the test server, apart from "refused", which
    /// stands for a port where nothing listens.
    /// </summary>
    public static TheoryData<string, int> Failures => new()
    {
        { "broken", 500 },
        { "missing", 404 },
        { "picture", WebPageErrors.NotAPage },
        { "javascript:alert(1)", WebPageErrors.AddressRefused },
        { "file:///etc/passwd", WebPageErrors.AddressRefused },
        { "/etc/passwd", WebPageErrors.AddressRefused },
        { "ftp://127.0.0.1/x", WebPageErrors.AddressRefused },
        { "refused", WebPageErrors.CannotConnect },
        { "to-file", WebPageErrors.AddressRefused },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_page_that_cannot_be_shown_raises_a_loading_error_and_the_shown_page_stays(string address, int code)
    {
        page.Server.Map("home", PageReply.Html("<p>Home</p>"));
        page.Server.Map("broken", new PageReply(500, "<h1>Oops</h1>"));
        page.Server.Map("picture", new PageReply(200, "\x89PNG", "image/png"));
        page.Server.Map("to-file", PageReply.Redirect("file:///etc/passwd"));
        page.Load("home");
        var hits = page.Server.Hits.Count;

        // "refused" is matched first. An address with a colon or a leading slash goes to the view
        // untouched, so that the view itself has to judge it; other words become server addresses.
        page.Await(page.View.Load(address switch
        {
            "refused" => $"http://127.0.0.1:{PageServer.FreePort()}/",
            _ when address.Contains(':') || address.StartsWith('/') => address,
            _ => page.Server.Url(address),
        }));

        var (errorCode, text, payload) = Assert.Single(page.Errors);
        // Written as a condition so that a mismatch reports the error's own text.
        Assert.True(code == errorCode, text);
        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.False(string.IsNullOrEmpty(payload));
        Assert.Equal(["Home"], page.Texts());
        // A refused address must be turned down before any request goes out. "to-file" is the
        // exception, because its forbidden target is known only once the server has answered with
        // the redirect.
        if (code == WebPageErrors.AddressRefused && address != "to-file")
            Assert.Equal(hits, page.Server.Hits.Count);
    }

    [Fact]
    public void A_silent_server_times_out_on_the_engine_clock()
    {
        page.View.TimeoutSeconds = 5;
        // A null reply leaves the exchange open, so the load can end only through its timeout.
        page.Server.Map("slow", _ => null);
        var load = page.View.Load(page.Server.Url("slow"));
        // This waits in real time for the request to arrive, before the engine clock moves; the
        // timeout is then measured with the request already under way.
        Assert.True(page.Server.Arrived.WaitOne(TimeSpan.FromSeconds(10)));

        // Four seconds stay under the limit of five; another 1.5 make 5.5 and pass it.
        page.Ui.Loop.Frame(4);
        Assert.Empty(page.Errors);
        page.Ui.Loop.Frame(1.5);
        page.Await(load);

        Assert.Equal(WebPageErrors.TimedOut, Assert.Single(page.Errors).Code);
        Assert.False(page.View.IsLoading);
    }

    [Fact]
    public void Back_asks_should_close_and_the_close_button_asks_the_caller_to_close()
    {
        var closes = 0;
        var allow = false;
        page.View.CloseRequested += () => closes++;
        page.View.ShouldClose = () => allow;

        // No page was loaded, so Escape finds no history and turns to closing. ShouldClose is
        // asked first: false holds the request back, true lets it through.
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.Equal(0, closes);
        allow = true;
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.Equal(1, closes);
        allow = false;
        // The close button does not ask ShouldClose: the answer is false again, yet the count
        // rises to 2. The view only raises the request and stays active, leaving the closing to
        // its caller.
        page.Tap(page.View.CloseButton);
        Assert.Equal(2, closes);
        Assert.True(page.View.ActiveSelf);
    }
}
