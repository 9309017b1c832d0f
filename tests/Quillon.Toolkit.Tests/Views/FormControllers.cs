/*
 * Supplies minimal views and controllers for the forms with zero, two and three presentation
 * arguments. Each controller builds its view on an empty element; the view writes the arguments it
 * receives into Shown, and the controller passes that text on to the test. Entry and exit complete
 * at once, so Shown can be read right after presenting.
 */
using Feltrise.Engine.Ui;
using Quillon.Toolkits.Stagework;

namespace Quillon.Toolkit.Tests.Views;

public sealed class Text0View : ViewBehaviour
{
    public string? Shown;
    /// <summary>
    /// An empty string marks a view that was presented, where null means it was not.
    /// </summary>
    public override Task Present() { Shown = ""; return Task.CompletedTask; }
    public override Task Dismiss() => Task.CompletedTask;
}

public sealed class Text2View : ViewBehaviour<int, string>
{
    public string? Shown;
    public override Task Present(int T0Value, string T1Value) { Shown = $"{T0Value} {T1Value}"; return Task.CompletedTask; }
    public override Task Dismiss() => Task.CompletedTask;
}

public sealed class Text3View : ViewBehaviour<int, string, double>
{
    public string? Shown;
    public override Task Present(int T0Value, string T1Value, double T2Value)
    {
        // Invariant formatting keeps 2.5 from becoming "2,5" under another culture.
        Shown = FormattableString.Invariant($"{T0Value} {T1Value} {T2Value}");
        return Task.CompletedTask;
    }
    public override Task Dismiss() => Task.CompletedTask;
}

public sealed class Controller0 : ViewController
{
    /// <summary>
    /// The class name is qualified because the property of the same name hides it here.
    /// </summary>
    protected override IViewTemplate<ViewBehaviour> ViewTemplate => Quillon.Toolkits.Stagework.ViewTemplate.Build<Text0View>(_ => new Element());
    public string? Shown => ((Text0View?)View)?.Shown;
}

public sealed class Controller2 : ViewController<int, string>
{
    protected override IViewTemplate<ViewBehaviour<int, string>> ViewTemplate => Quillon.Toolkits.Stagework.ViewTemplate.Build<Text2View>(_ => new Element());
    public string? Shown => ((Text2View?)View)?.Shown;
}

public sealed class Controller3 : ViewController<int, string, double>
{
    protected override IViewTemplate<ViewBehaviour<int, string, double>> ViewTemplate => Quillon.Toolkits.Stagework.ViewTemplate.Build<Text3View>(_ => new Element());
    public string? Shown => ((Text3View?)View)?.Shown;
}
