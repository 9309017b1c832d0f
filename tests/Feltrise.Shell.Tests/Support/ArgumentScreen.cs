using Feltrise.Engine.Ui;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Tests;

/// <summary>A screen of one argument that remembers what it was shown with.</summary>
public sealed class ArgumentScreen<T> : ViewBehaviour<T>
{
    public T? Argument { get; private set; }

    public override Task Present(T T0Value)
    {
        Argument = T0Value;
        return Task.CompletedTask;
    }

    public override Task Dismiss() => Task.CompletedTask;

    public static ViewTemplate<ArgumentScreen<T>> Template(string name) => Build<ArgumentScreen<T>>(_ => new Element(name));
}
