using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Engine.Web.Pages;
using Feltrise.Journeys.Devices;
using Feltrise.Screens.Account;
using Feltrise.Screens.Competitions;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Microsoft.Extensions.Time.Testing;
using Quillon.Utilities;

namespace Feltrise.Journeys.Wallet;

/// <summary>
/// A verified player in the shop, against the real server on loopback: the page of a top-up paid, one closed, one
/// cancelled, and a page that sends a message of another form. Taps and reads go through the screen.
/// </summary>
public sealed partial class ShopJourney : IDisposable
{
    private const string Email = "ana@example.test";
    private readonly InProcessApp app;

    private FakeTimeProvider time => app.Time;

    public ShopJourney()
    {
        app = new InProcessApp("shop", DateTimeOffset.UtcNow, () =>
        {
            HubSections.Install(HubRecords.Main);
            AccountRecords.Install(HubRecords.Menu);
        });
    }

    public void Dispose()
    {
        app.Dispose();
    }

    [Fact]
    public void A_top_up_paid_credits_the_balance_and_a_closed_cancelled_or_garbled_page_credits_nothing()
    {
        var user = VerifiedPlayer();
        Show(HubRecords.Main.PresentAsync(user));
        using var errors = new Errors();
        Tap(Label("Shop"));
        Until(() => Sees("Small top-up"));
        Run(1);
        Assert.Empty(errors.Logged);
        Assert.True(Sees("5€"), "the offer's price is written in the server's currency");

        // Paid: the page says that no real money moves; Pay credits, then the page tells the app.
        Tap(PayOf("Small top-up"));
        Until(() => Sees("No real money moves"));
        Run(0.5);
        Tap(TopMost("Pay"));
        Until(() => user.CashBalance == 5 && !ShellRecords.Loading.IsPresented);
        Assert.False(ShellRecords.WebPage.IsPresented);

        // Closed by its own close button: not paid, and the busy overlay goes with the page.
        Tap(PayOf("Small top-up"));
        Until(() => Sees("No real money moves"));
        Run(0.5);
        Assert.True(ShellRecords.Loading.IsPresented);
        Tap(UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Button>().Last(b => b.Name == "Close" && b.ActiveInHierarchy));
        Until(() => !ShellRecords.WebPage.IsPresented && !ShellRecords.Loading.IsPresented);

        // Cancelled on the page: ends quietly.
        Tap(PayOf("Small top-up"));
        Until(() => Sees("No real money moves"));
        Run(0.5);
        Tap(TopMost("Cancel"));
        Until(() => !ShellRecords.WebPage.IsPresented && !ShellRecords.Loading.IsPresented);
        Assert.False(ShellRecords.Message.IsPresented);

        // A message of another form closes the page and says so. The bonus offers are behind their tab.
        Assert.False(Sees("Welcome bonus"));
        Tap(Label("Bonuses"));
        Until(() => Sees("Welcome bonus") && !Sees("Small top-up"));
        Tap(PayOf("Welcome bonus"));
        Until(() => Sees("No real money moves"));
        Run(0.5);
        var page = (WebView)ShellRecords.WebPage.View!;
        page.OnMessageReceived(page.PageView!, new WebPageMessage("deposit", new Dictionary<string, string>()));
        Until(() => Sees("Invalid message") && !ShellRecords.WebPage.IsPresented && !ShellRecords.Loading.IsPresented);

        Await(SystemDataController.RefreshGameData(CancellationToken.None));
        Assert.Equal(5, user.CashBalance);
    }

    /// <summary>Signs up by e-mail, follows the mail's link and loads the data: the player role, money allowed.</summary>
    private IUser VerifiedPlayer()
    {
        // As every start does: the app details install the reference data, the cash currency among them.
        Await(SystemDataController.FetchGameDetails(CancellationToken.None)).EnsureSuccess().DataAs<IGameDetails>();
        Await(AuthController.Register(Email, "secret-pass"));
        Await(SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
        Await(AuthController.SendEmailVerificationLink(CancellationToken.None)).EnsureSuccess();
        var mail = Directory.GetFiles(Path.Combine(app.Root, "server", "outbox")).Select(File.ReadAllText).Single();
        using (var browser = new System.Net.Http.HttpClient())
            Await(Task.Run(() => browser.GetAsync(MailLink().Match(mail).Value))).EnsureSuccessStatusCode();
        Await(Services.HostedServices.Auth.CurrentUser!.GetIdTokenAsync(forceRefresh: true));
        Await(SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
        Assert.True(Session.Instance[Constants.Keywords.Permissions] is Permissions roles && roles.HasFlag(Permissions.player));
        Session.Instance[Constants.Keywords.Ads] = null;
        return (IUser)Session.Instance[Constants.Keywords.User]!;
    }

    [GeneratedRegex(@"http://\S+")]
    private static partial Regex MailLink();

    private static Element PayOf(string offer)
    {
        UiRoot.Layout();
        var entry = UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).SelectMany(e => e.Components.OfType<Screens.Account.Shop.PurchaseView>())
            .First(view => view.Model?.Name == offer);
        return entry.SceneObject.SelfAndDescendants().OfType<Shell.Widgets.PrimaryButton>().Single();
    }

    private static IEnumerable<Label> Labels()
    {
        UiRoot.Layout();
        return UiRoot.Roots().SelectMany(r => r.SelfAndDescendants()).OfType<Label>()
            .Where(label => label.ActiveInHierarchy && label.EffectiveAlpha > 0.05f && label.Bounds.Width > 0);
    }

    private static Label Label(string text) => Labels().First(label => label.Text == text);

    private static Label TopMost(string text) => Labels().Last(label => label.Text == text);

    private static bool Sees(string text) => Labels().Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    private void Tap(Element target)
    {
        UiRoot.Layout();
        var point = new Vector2(target.Bounds.MidX, target.Bounds.MidY);
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        Frame();
        UiInput.PointerUp(point);
        Frame();
    }

    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            Frame();
    }

    private void Frame(double seconds = 1 / 60.0)
    {
        time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    /// <summary>Runs frames until the condition holds; twenty real seconds at most.</summary>
    private void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            // The clock rests while replies cross the loopback, so that no time-out of the test clock overtakes them.
            Frame(Engine.Tasks.OutsideWork.Pending > 0 ? 0 : 1 / 60.0);
            Thread.Yield();
        }
        Assert.True(condition(), $"nothing came of it (page {ShellRecords.WebPage.IsPresented}, busy {ShellRecords.Loading.IsPresented}, message {ShellRecords.Message.IsPresented}); on screen: " + string.Join(" | ", Labels().Select(l => l.Text)));
    }

    private void Show(Task entry)
    {
        for (var i = 0; i < 60; i++)
            Frame();
        Await(entry);
    }

    private T Await<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    private void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The errors logged while it lives.</summary>
    private sealed class Errors : Feltrise.Engine.Logging.ILogSink, IDisposable
    {
        private readonly List<string> logged = [];

        public Errors() => Feltrise.Engine.Logging.Log.AddSink(this);

        public IReadOnlyList<string> Logged
        {
            get
            {
                lock (logged)
                    return [.. logged];
            }
        }

        public void Write(Feltrise.Engine.Logging.LogLevel level, string message, object? context)
        {
            if (level == Feltrise.Engine.Logging.LogLevel.Error)
                lock (logged)
                    logged.Add(message);
        }

        public void Dispose() => Feltrise.Engine.Logging.Log.RemoveSink(this);
    }
}
