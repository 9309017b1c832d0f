using System.Numerics;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Events;
using Feltrise.Match.Network;

namespace Feltrise.Match.Controls;

/// <summary>
/// The power bar: pull it (down, or to the right when it lies flat) and let go to strike. A press that never becomes
/// a drag does nothing, and neither does a release at no power. The stroke, once released, takes
/// <see cref="CueBehaviour.StrokeSeconds"/> to reach the ball; while it does, <see cref="IsStroking"/> is true, and
/// switching the bar off (as the perform-play event does, for a time-out or the end of the match) cancels it, so a
/// cancelled stroke never becomes a shot. A mode whose clock runs out meanwhile either lets it finish (it is a shot
/// in progress) or switches the controls off first (it never happened); it is never both.
/// </summary>
public sealed partial class PowerControl : SelectableControl, IBeginDragHandler, IDragHandler, IEndDragHandler, ISyncHashtable
{
    public Curve _PowerSensibility = PowerCurve.Default;
    public CueBehaviour? _Cue;
    public DetachedAudio? _CueShotAudio;
    public StandardEvent? _OnPerformPlayEvent;
    public ShotModelValue? _Shot;
    private float fill;
    private object? stroke;

    public PowerControl() : base(nameof(PowerControl))
    {
        // Still between pulls: copied from its picture. The grip and its shadow reach past the track.
        CachesDrawing = true;
        CacheOutset = 28;
        Interactable = false;
        Add(new FlowBinding(onPerformPlay: Disable));
    }

    /// <summary>Upright, filling from the top down; otherwise flat, filling from the left.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How far the bar is pulled, 0 to 1.</summary>
    public float Fill { get => fill; set { fill = Math.Clamp(value, 0, 1); Invalidate(); } }

    /// <summary>A stroke has been released and has not reached the ball yet.</summary>
    public bool IsStroking => stroke is not null;

    /// <summary>Raised when a released stroke starts towards the ball.</summary>
    public event Action? StrokeStarted;

    public void Enable()
    {
        Fill = 0;
        if (_Shot?.Value is { } shot)
            shot.Power = 0;
        Interactable = true;
    }

    /// <summary>Off: drags are ignored, and a stroke still on its way is cancelled.</summary>
    public void Disable()
    {
        stroke = null;
        Interactable = false;
    }

    public void ResetFill() => Fill = 0;

    /// <summary>The pull at a canvas point: 0 at the bar's start, 1 at its end and beyond.</summary>
    public float FillAt(Vector2 canvasPoint)
    {
        var local = ToLocal(canvasPoint);
        var bounds = Bounds;
        // Measured back from the pivot at the bar's far end: a bar's length away is no pull, the pivot full pull.
        var fromPivot = Vertical ? bounds.Bottom - local.Y : bounds.Right - local.X;
        var length = Vertical ? bounds.Height : bounds.Width;
        return length <= 0 ? 0 : 1 - Math.Clamp(fromPivot / length, 0, 1);
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (IsInteractable && !IsStroking)
            Fill = FillAt(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable || IsStroking)
            return;
        Fill = FillAt(pointer.Position);
        _Cue?.SetPower(Fill);
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (!IsInteractable || IsStroking)
            return;
        var power = _PowerSensibility.Evaluate(Fill) * Constants.MaxPower;
        if (power == 0)
            return;
        if (_Shot?.Value is { } shot)
            shot.Power = Math.Max(power, Constants.MinPower);
        Strike().Forget("a stroke of the cue");
    }

    public Hashtable ReadValue() => new() { ["power"] = Fill };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Fill = value.Get<float>("power");
    }

    private async Task Strike()
    {
        var token = new object();
        stroke = token;
        StrokeStarted?.Invoke();
        if (_Cue is { } cue)
            await cue.ShotTween();
        if (stroke != token || IsDestroyed)
            return;
        stroke = null;
        _CueShotAudio?.Play(Fill);
        _OnPerformPlayEvent?.Invoke();
    }
}
