using System.Numerics;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Tests.Ui;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Engine.Web.Pages;

namespace Feltrise.Engine.Tests.Web;

/// <summary>
/// A web page view filling a test window, a loopback server for it, and what the view reported. The view runs on
/// the test clock; between frames the fixture blocks until the network hands work back to the loop.
/// </summary>
public sealed class PageFixture : IDisposable
{
    public PageFixture(float width = 800, float height = 600)
    {
        Ui = new UiFixture(width, height);
        View = Ui.Show(new WebPageView { TimeoutSeconds = 0 });
        View.Stretch();
        View.MessageReceived += Messages.Add;
        View.LoadingError += (code, text, payload) => Errors.Add((code, text, payload));
        UiRoot.Layout();
    }

    public UiFixture Ui { get; }
    public PageServer Server { get; } = new();
    public WebPageView View { get; }
    public List<WebPageMessage> Messages { get; } = [];
    public List<(int Code, string Text, string Payload)> Errors { get; } = [];

    /// <summary>Loads a path of the server and waits for the navigation to end.</summary>
    public void Load(string path) => Await(View.Load(Server.Url(path)));

    /// <summary>Runs frames until the task ends, failing when the network has handed nothing back for ten seconds.</summary>
    public void Await(Task task)
    {
        using var posted = new ManualResetEventSlim();
        void Wake() => posted.Set();
        FrameLoop.Context.Posted += Wake;
        try
        {
            while (true)
            {
                posted.Reset();
                Ui.Loop.Frame();
                if (task.IsCompleted)
                    break;
                if (!FrameLoop.Context.HasWork && !posted.Wait(TimeSpan.FromSeconds(10)))
                    throw new TimeoutException("The page view is still waiting for the network.");
            }
            task.GetAwaiter().GetResult();
        }
        finally
        {
            FrameLoop.Context.Posted -= Wake;
        }
        UiRoot.Layout();
    }

    /// <summary>Frames until the view has no navigation in flight (one a click started).</summary>
    public void Settle() => Await(WhenIdle());

    private async Task WhenIdle()
    {
        while (View.IsLoading)
            await Wait.NextFrame();
    }

    /// <summary>Every text the shown page puts on screen, in reading order.</summary>
    public List<string> Texts() =>
        View.Page is null ? [] : View.Page.SelfAndDescendants().OfType<Label>().Where(l => l.ActiveInHierarchy).Select(l => l.Text).ToList();

    public T Find<T>(string name) where T : Element =>
        View.Page!.SelfAndDescendants().OfType<T>().Single(e => e.Name == name);

    public void Tap(Vector2 at)
    {
        UiInput.PointerMove(at);
        UiInput.PointerDown(at);
        UiInput.PointerUp(at);
        UiRoot.Layout();
    }

    public void Tap(Element element) => Tap(new Vector2(element.Bounds.MidX, element.Bounds.MidY));

    /// <summary>Clicks the link of a paragraph: the first point of its text where that link is drawn.</summary>
    public void TapLink(string href)
    {
        foreach (var label in View.Page!.SelfAndDescendants().OfType<Label>())
        {
            if (!label.Shown.Spans.Any(s => s.Link == href))
                continue;
            for (var y = label.Bounds.Top + 2; y < label.Bounds.Bottom; y += 4)
                for (var x = label.Bounds.Left; x < label.Bounds.Right; x += 2)
                    if (label.LinkAt(new Vector2(x, y)) == href)
                    {
                        Tap(new Vector2(x + 1, y));
                        return;
                    }
        }
        throw new InvalidOperationException($"No link to {href} on the page.");
    }

    public void Dispose()
    {
        Server.Dispose();
        Ui.Dispose();
    }
}
