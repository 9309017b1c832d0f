/*
 * Serves a fixed help-and-deposit page from the loopback server, lays it out at a portrait and a
 * landscape size, and draws it into an off-screen surface. The surface is saved as a PNG for
 * viewing, which is not compared with anything; the assertions sample single pixels of the same
 * surface and compare them with the view's theme. Loading, scrolling, layout and drawing must run
 * in that order, because the sampled points come from the laid-out bounds of the buttons.
 */
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Engine.Web.Pages;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Web;

/// <summary>A help-and-payment page drawn on the CPU as the game shows it; the picture is kept beside the test binaries.</summary>
public sealed class SamplePageTests
{
    private const string Faq = """
        <!doctype html>
        <html><head><title>Help and deposits</title></head>
        <body>
          <h1>Frequently asked questions</h1>
          <p>Everything about <b>deposits</b>, withdrawals and matches. Still stuck? <a href="/contact">Write to us</a>.</p>
          <h2>How do deposits work?</h2>
          <p>Choose an amount, pay with your card, and the cash shows in your wallet at once.</p>
          <ul>
            <li>Deposits from <b>5.00</b> to <b>500.00</b></li>
            <li>No fee on your first deposit</li>
            <li>Read the <a href="/terms">terms of play</a> first</li>
          </ul>
          <h3>When do I get my prize?</h3>
          <ol><li>The match ends.</li><li>The result is checked.</li><li>The prize lands in your wallet.</li></ol>
          <hr>
          <h2>Deposit</h2>
          <form method="post" action="/pay">
            <label>Email</label>
            <input type="email" name="email" placeholder="you@example.com">
            <label>Amount</label>
            <select name="amount"><option>10.00</option><option selected>25.00</option><option>50.00</option></select>
            <input type="hidden" name="order" value="7781">
            <button type="submit" name="go" value="pay">Pay</button>
            <button type="submit" name="go" value="cancel">Cancel</button>
          </form>
        </body></html>
        """;

    [Theory]
    [InlineData(540, 960, "portrait")]
    [InlineData(1280, 720, "landscape")]
    public void The_sample_page_draws_in_the_callers_theme_with_one_accent_button(int width, int height, string shape)
    {
        using var page = new PageFixture(width, height);
        page.Server.Map("help", PageReply.Html(Faq));
        page.Load("help");
        var pay = page.Find<Button>("Pay");
        var cancel = page.Find<Button>("Cancel");
        // The form ends a long page, so Cancel is scrolled to before drawing; the layout pass then
        // settles the bounds that the pixel checks read.
        page.View.Scroll.ScrollTo(cancel);
        UiRoot.Layout();

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        // PeekPixels looks into the image's own memory, so the image must outlive it; the using
        // declarations release the pixels first.
        using var pixels = image.PeekPixels();
        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, $"web-page.{shape}.png"), data.ToArray());

        var theme = page.View.Theme;
        // Cancel must end inside the surface, or the samples below would miss it.
        Assert.InRange(cancel.Bounds.Bottom, 0, height);
        // Six pixels in from the left edge at mid height should hit the button's fill. The first
        // submit button takes the accent colour, the second the raised one.
        Assert.Equal(theme.Accent, pixels.GetPixelColor((int)pay.Bounds.Left + 6, (int)pay.Bounds.MidY));
        Assert.Equal(theme.Raised, pixels.GetPixelColor((int)cancel.Bounds.Left + 6, (int)cancel.Bounds.MidY));
        Assert.Equal(theme.Background, pixels.GetPixelColor(4, height / 2));
    }
}
