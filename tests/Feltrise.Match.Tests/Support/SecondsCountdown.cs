using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Tests;

/// <summary>A start countdown that only waits its seconds and ends the moment "GO!" would show.</summary>
internal sealed class SecondsCountdown : ViewBehaviour<int>
{
    public static ViewTemplate<SecondsCountdown> Template { get; } = ViewTemplate.Build<SecondsCountdown>(_ => new Element("Countdown"));

    public override Task Present(int T0Value) => Wait.Seconds(T0Value, Lifetime);

    public override Task Dismiss() => Task.CompletedTask;
}
