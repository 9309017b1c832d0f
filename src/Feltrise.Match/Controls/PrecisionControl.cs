using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Events;
using Feltrise.Match.Network;
using Feltrise.Shell.Audio;

namespace Feltrise.Match.Controls;

/// <summary>
/// Fine aim: a ribbed wheel. Dragging it turns the cue as a drag round the ball would, by an eighth of the angle,
/// while the ribs roll under the finger and tick as they pass.
/// </summary>
public sealed partial class PrecisionControl : SelectableControl, IBeginDragHandler, IDragHandler, IEndDragHandler, ISyncHashtable
{
    public const float Factor = 0.125f;

    public AudioSequence? _TouchAudio;
    public CueBehaviour? _Cue;
    public ShotModelValue? _Shot;
    public float _ThresholdSound = 0.02f;
    public float _TimeBetweenSounds = 0.075f;
    public Vector2 _RawDir;
    public Vector2 _LastMousePosition;
    public float _DragDistance;
    public float _TimeLastSound = float.NegativeInfinity;
    private float offset;

    public PrecisionControl(WorldView view) : base(nameof(PrecisionControl))
    {
        View = view;
        // Still between turns of the wheel: copied from its picture.
        CachesDrawing = true;
        Interactable = false;
        Add(new FlowBinding(onBeginPlay: Enable, onPerformPlay: Disable));
    }

    public WorldView View { get; }

    /// <summary>Upright, rolled by vertical drags; otherwise flat, rolled by horizontal ones.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How far the wheel has rolled, as a share of its length: −1 to 1.</summary>
    public float Offset { get => offset; set { offset = value; Invalidate(); } }

    public void Enable() => Interactable = true;

    public void Disable() => Interactable = false;

    public void OnBeginDrag(PointerEventData pointer) => _LastMousePosition = pointer.PressPosition;

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable)
            return;
        if (_Cue is { } cue && View.ScreenToWorld(_LastMousePosition) is { } from && View.ScreenToWorld(pointer.Position) is { } to)
        {
            cue.Turn(Angles.Swept(cue.Pivot, from, to) * Factor);
            _RawDir = cue.Pivot - to;
        }
        // The wheel rolls with the finger: down (or right, lying flat) turns it on, up turns it back.
        var movement = Vertical ? pointer.Position.Y - _LastMousePosition.Y : pointer.Position.X - _LastMousePosition.X;
        var length = Vertical ? Bounds.Height : Bounds.Width;
        if (length > 0)
        {
            Offset = Wrap(Offset + movement / length);
            Tick(Math.Abs(movement / length));
        }
        _LastMousePosition = pointer.Position;
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (!IsInteractable || _Cue is not { } cue)
            return;
        _RawDir = cue.Forward;
        if (_Shot?.Value is { } shot)
            shot.Direction = _RawDir;
    }

    public Hashtable ReadValue() => new() { ["precision"] = Offset };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Offset = value.Get<float>("precision");
    }

    /// <summary>Past 1 it loses 1, below −1 it gains 1.</summary>
    public static float Wrap(float value) => value > 1 ? value - 1 : value < -1 ? value + 1 : value;

    /// <summary>A click every <see cref="_ThresholdSound"/> of travel, never closer together than <see cref="_TimeBetweenSounds"/>.</summary>
    private void Tick(float travel)
    {
        _DragDistance += travel;
        if (_DragDistance < _ThresholdSound)
            return;
        _DragDistance -= _ThresholdSound;
        var now = (float)Clock.Time;
        if (now - _TimeLastSound <= _TimeBetweenSounds)
            return;
        _TouchAudio?.Play();
        _TimeLastSound = now;
    }
}
