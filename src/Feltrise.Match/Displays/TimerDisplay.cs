using System.Globalization;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Shell;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Displays;

/// <summary>
/// The match clock: minutes and seconds left, ticking once a second, taking its length from the match's preferences
/// at game init. When it runs out it calls <see cref="_OnTimeoutEvent"/>, which the scene binds to the mode.
/// </summary>
public sealed class TimerDisplay(Label textLabel, ClockBar? bar = null) : Component
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);
    private const double WarningSeconds = 10;

    private readonly Label _TextLabel = textLabel;
    private TimeSpan length;

    /// <summary>The time left as of the clock's last tick, fractions included.</summary>
    public TimeSpan TimeRemaining { get; private set; }

    /// <summary>What the scene binds to the running out of the clock.</summary>
    public Callbacks _OnTimeoutEvent { get; init; } = [];

    /// <summary>The running tick routine, if any.</summary>
    public ClockTicks? _Timer { get; private set; }

    protected override void OnEnabled() => GameBehaviour.OnGameInit += Init;

    protected override void OnDisabled() => GameBehaviour.OnGameInit -= Init;

    public void Init(Preferences preferences)
    {
        length = TimeSpan.FromSeconds(preferences.Time);
        TimeRemaining = length;
        UpdateLabel(TimeRemaining);
    }

    public void StartTimer()
    {
        var end = Clock.UtcNow + TimeRemaining;
        _Timer = ClockTicks.Start(Second, end, Tick, _OnTimeoutEvent.Invoke, Lifetime);
    }

    public void StopTimer() => _Timer?.Stop();

    public void UpdateLabel(TimeSpan value)
    {
        _TextLabel.Text = TimeRemaining.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        _TextLabel.Color = TimeRemaining.TotalSeconds < WarningSeconds ? Theme.Danger : Theme.Text;
        if (bar is not null)
            bar.FillAmount = length > TimeSpan.Zero ? (float)(TimeRemaining / length) : 0;
    }

    private void Tick(TimeSpan remaining)
    {
        TimeRemaining = remaining;
        UpdateLabel(remaining);
    }
}
