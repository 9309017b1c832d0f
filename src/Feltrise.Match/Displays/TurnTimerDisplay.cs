using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Events;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Displays;

/// <summary>
/// The turn clock of an 8-ball match, drawn as the two players' bars: it runs on the device whose turn it is, from
/// begin-play to perform-play, draining that player's bar, and the other devices see it through its sync value.
/// The third bar always shows the local fraction. When it runs out it raises the turn time-out.
/// </summary>
public sealed class TurnTimerDisplay(ClockBar hostTimeout, ClockBar clientTimeout, ClockBar? supplyTimeout = null) : Component, ISyncHashtable
{
    public const string Key = "timeout";
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(0.1);

    private readonly ClockBar _HostTimeout = hostTimeout;
    private readonly ClockBar _ClientTimeout = clientTimeout;
    private readonly ClockBar? _SupplyTimeout = supplyTimeout;
    private float _Timeout = 30;

    public StandardEvent? _OnTurnTimeoutEvent { get; set; }

    /// <summary>Whether this device is the room's master client (the host); the room connection answers it.</summary>
    public Func<bool> IsMasterClient { get; set; } = () => true;

    public ClockTicks? _Timer { get; private set; }

    public float Timeout => _Timeout;

    protected override void OnEnabled()
    {
        GameBehaviour.OnGameInit += Init;
        GameBehaviour.OnBeginPlay += StartTimer;
        GameBehaviour.OnPerformPlay += StopTimer;
    }

    protected override void OnDisabled()
    {
        GameBehaviour.OnGameInit -= Init;
        GameBehaviour.OnBeginPlay -= StartTimer;
        GameBehaviour.OnPerformPlay -= StopTimer;
    }

    public void Init(Preferences preferences) => _Timeout = preferences.Time;

    public void StartTimer()
    {
        var host = IsMasterClient();
        _HostTimeout.FillAmount = host ? 1 : 0;
        _ClientTimeout.FillAmount = host ? 0 : 1;
        var end = Clock.UtcNow + TimeSpan.FromSeconds(_Timeout);
        _Timer = ClockTicks.Start(Tick, end, UpdateLabel, () => _OnTurnTimeoutEvent?.Invoke(), Lifetime);
    }

    public void StopTimer() => _Timer?.Stop();

    public void UpdateLabel(TimeSpan remaining)
    {
        var fill = _Timeout > 0 ? (float)(remaining.TotalSeconds / _Timeout) : 0;
        if (_SupplyTimeout is not null)
            _SupplyTimeout.FillAmount = fill;
        (IsMasterClient() ? _HostTimeout : _ClientTimeout).FillAmount = fill;
    }

    public Hashtable ReadValue() => new() { [Key] = new[] { _HostTimeout.FillAmount, _ClientTimeout.FillAmount } };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var fills = value.Get<float[]>(Key);
        _HostTimeout.FillAmount = fills[0];
        _ClientTimeout.FillAmount = fills[1];
    }
}
