/*
 * Provides a view and a controller that let a test hold back, fail or observe each stage of
 * presenting and dismissing. The view returns the tasks of Entry and Exit, which are completed
 * unless the test replaces them, and the controller records its own state at each change notice.
 */
using Feltrise.Engine.Ui;
using Quillon.Toolkits.Stagework;

namespace Quillon.Toolkit.Tests.Views;

/// <summary>A screen whose entry and exit finish when the test says so, recording what it was asked.</summary>
public sealed class ProbeView : ViewBehaviour<string>
{
    public TaskCompletionSource Entry { get; set; } = Done();
    public TaskCompletionSource Exit { get; set; } = Done();
    public List<string> Calls { get; } = [];
    public Element? Title;

    public override Task Present(string T0Value)
    {
        Calls.Add("present " + T0Value);
        return Entry.Task;
    }

    public override Task Dismiss()
    {
        Calls.Add("dismiss");
        return Exit.Task;
    }

    public static TaskCompletionSource Done()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }

    /// <summary>
    /// Keeps the child in Title, so a test can check that the copied element is its parent.
    /// </summary>
    public static ViewTemplate<ProbeView> Template(string name = "Probe") => Build<ProbeView>(view =>
        new Element(name)
        {
            (view.Title = new Element("Title")),
        });
}

public sealed class ProbeController : ViewController<string>
{
    public IViewTemplate<ViewBehaviour<string>>? Template { get; set; } = ProbeView.Template();

    /// <summary>What the view was when each state notice arrived.</summary>
    public List<(bool State, bool IsPresented, IView<string>? View, bool ViewDestroyed)> Notices { get; } = [];

    /// <summary>
    /// Subscribing in the constructor puts this handler ahead of those a test adds, so it still
    /// records when a later one throws.
    /// </summary>
    public ProbeController() => OnStateChanged += (sender, e) =>
    {
        Assert.Same(this, sender);
        // The destroyed flag is copied now because the view may be destroyed after the notice;
        // without a view it is false.
        Notices.Add((e.State, IsPresented, View, View?.SceneObject.IsDestroyed ?? false));
    };

    protected override IViewTemplate<ViewBehaviour<string>>? ViewTemplate => Template;

    public new ProbeView? View => (ProbeView?)base.View;
}
