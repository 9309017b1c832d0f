using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Tests;

/// <summary>A screen without arguments whose entry finishes when the test says so; it names the template it came from.</summary>
public sealed class ProbeScreen : ViewBehaviour
{
    public string From { get; private set; } = "";
    public TaskCompletionSource Entry { get; } = new();
    public int Dismissals { get; private set; }

    public override Task Present()
    {
        if (From.EndsWith("!"))
            Entry.TrySetResult();
        return Entry.Task;
    }

    public override Task Dismiss()
    {
        Dismissals++;
        return Task.CompletedTask;
    }

    /// <summary>A template whose screens say <paramref name="name"/>; a name ending in "!" enters at once.</summary>
    public static ViewTemplate<ProbeScreen> Template(string name) => Build<ProbeScreen>(view =>
    {
        view.From = name;
        return new Element(name);
    });
}

/// <summary>A screen of one text argument, for templates of the wrong kinds.</summary>
public sealed class ProbeTextScreen : ViewBehaviour<string>
{
    public override Task Present(string T0Value) => Task.CompletedTask;

    public override Task Dismiss() => Task.CompletedTask;

    public static ViewTemplate<ProbeTextScreen> Template() => Build<ProbeTextScreen>(_ => new Element("text screen"));
}

public static class Probes
{
    public static StandardViewController Screen(string name, Api.Models.Permissions permissions = default,
        ExtendedViewController? fallback = null) => new()
        {
            Name = name,
            PortraitViewTemplate = ProbeScreen.Template(name + " portrait!"),
            LandscapeViewTemplate = ProbeScreen.Template(name + " landscape!"),
            Permissions = permissions,
            Fallback = fallback,
        };

    public static string? Shown(this StandardViewController controller) =>
        controller.IsPresented ? ((ProbeScreen?)controller.View)?.From : null;
}
