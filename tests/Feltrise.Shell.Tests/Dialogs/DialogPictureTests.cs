/*
 * Presents each dialog in a table once per window shape and language, checks that no text or
 * element is out of place, and saves a picture. The keys of Shows feed Cases, name the test case
 * and become part of the picture's name, so a new entry is covered without further changes. Each
 * case makes its own world, sets the language, presents the dialog over a backdrop and runs the
 * loop before it looks at anything.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Tests.Dialogs;

/// <summary>Every dialog in both window shapes: its texts fit, nothing leaves the window, and the picture is drawn.</summary>
public sealed class DialogPictureTests
{
    public static TheoryData<string, int, int, string> Cases() => Pictures.EveryShapeAndLanguage(Shows.Keys);

    /// <summary>
    /// Holds functions and not tasks, because a dialog can only be presented once the test has
    /// created its world.
    /// </summary>
    private static readonly Dictionary<string, Func<Task>> Shows = new()
    {
        ["retry"] = () => ShellRecords.NetError.PresentAsync(() => { }),
        ["message"] = () => ShellRecords.Message.PresentAsync("Your withdrawal request has been sent. It may take up to three working days to reach your account.", () => { }),
        ["code"] = () => ShellRecords.CodeDialog.PresentAsync(_ => { }),
        ["advert"] = () => ShellRecords.Ads.PresentAsync(new AdsModel { Image = "", Link = "https://example.test/offer" }),
        ["help"] = () => ShellRecords.Help.PresentAsync(),
        ["busy"] = () => ShellRecords.Loading.PresentAsync(),
        ["page"] = () => ShellRecords.WebPage.PresentAsync(Site.Page, _ => { }),
        ["question"] = () => Dialog2View.Record("Question", DialogTerms.Confirm).PresentAsync(() => { }, () => { }),
        ["choice"] = () => Dialog3View.Record("Choice", DialogTerms.Confirm with { Options = ["Common/Label/Yes", "Common/Label/No", "Common/Label/Retry"] })
            .PresentAsync(() => { }, () => { }, () => { }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_dialog_fits_the_window_in_each_language(string name, int width, int height, string language)
    {
        using var world = new ShellWorld(width, height);
        // Set before the dialog is presented, so its texts are made in this language.
        Feltrise.Engine.Localisation.Texts.SetLanguage(language);
        SceneManager.ActiveScene.Add(new Backdrop().Stretch());
        // Not awaited, since the loop has to run for it to progress; a second later it must have
        // completed, which is asserted below.
        var shown = Shows[name]();
        world.Loop.Run(1);
        // The page comes from a real local server, so a fixed run is not enough: the picture has
        // to wait until loading has ended and the title has arrived.
        if (name == "page")
            WebFailures.AwaitNetwork(world.Loop, Feltrise.Engine.Tasks.Wait.Until(
                () => ((WebView)ShellRecords.WebPage.View!).PageView is { IsLoading: false, Title.Length: > 0 }, TestContext.Current.CancellationToken));
        Assert.True(shown.IsCompletedSuccessfully);

        Assert.Empty(Pictures.Misfits());
        // A square window would count as portrait.
        var shape = width > height ? "landscape" : "portrait";
        // English pictures have no language suffix: "retry" in a wide window is saved as
        // "retry.landscape", and other languages add their code after a dot.
        Pictures.Save(language == "en" ? $"{name}.{shape}" : $"{name}.{shape}.{language}");
    }

    /// <summary>A page of the maker's site, as the web page screen would show it.</summary>
    private static class Site
    {
        /// <summary>
        /// Lazy, so the server starts with the first case that shows the page, and later cases
        /// reuse the same server and address.
        /// </summary>
        private static readonly Lazy<Uri> page = new(() =>
        {
            var server = new Feltrise.Engine.Tests.Web.PageServer();
            server.Map("terms", Feltrise.Engine.Tests.Web.PageReply.Html("""
                <html><head><title>Terms of play</title></head><body>
                <h1>Terms of play</h1>
                <p>Matches are played for the stakes shown in each room. Entry fees are taken when the match starts and the prize goes to the winner.</p>
                <h2>Fair play</h2>
                <ul><li>One account per player.</li><li>Leaving a match counts as a loss.</li></ul>
                <p>Questions? Write to <a href="mailto:help@feltrise.example">help@feltrise.example</a>.</p>
                </body></html>
                """));
            return new Uri(server.Url("terms"));
        });

        public static Uri Page => page.Value;
    }
}
