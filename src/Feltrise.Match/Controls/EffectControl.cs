using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Events;
using Feltrise.Match.Network;

namespace Feltrise.Match.Controls;

/// <summary>
/// Spin: a press opens the cue ball large in the middle of the screen; dragging puts the tip's mark anywhere on its
/// face (a point outside is brought onto the rim), and letting go keeps it and closes the control. The mark's place
/// is the shot's effect: x side spin, y top spin upwards and back spin downwards.
/// </summary>
public sealed partial class EffectControl : SelectableControl, IBeginDragHandler, IDragHandler,
    IEndDragHandler, ISyncHashtable
{
    public const float ExpandSeconds = 0.15f;
    public const float ExpandedScale = 2;

    public SpinBlocker? _Blocker;
    public ShotModelValue? _Shot;
    public Vector2 _NormalizedPoint;
    public Vector2 _InitialPosition;
    private Vector2 _Point;
    private bool _Expanded;

    public EffectControl() : base(nameof(EffectControl))
    {
        // Still between touches: copied from its picture. The dark ring reaches past the ball.
        CachesDrawing = true;
        CacheOutset = 8;
        Interactable = false;
        Add(new FlowBinding(onBeginPlay: Enable, onPerformPlay: Disable));
    }

    public bool IsExpanded => _Expanded;

    /// <summary>The mark, in the control's own units from its middle (y down).</summary>
    public Vector2 Point { get => _Point; private set { _Point = value; Invalidate(); } }

    public void Enable()
    {
        Point = Vector2.Zero;
        _NormalizedPoint = Vector2.Zero;
        if (_Shot?.Value is { } shot)
            shot.Effect = Vector2.Zero;
        Interactable = true;
    }

    public void Disable()
    {
        SetExpanded(false);
        Interactable = false;
    }

    /// <summary>Opens or closes the control; asking for the state it is in does nothing.</summary>
    public void SetExpanded(bool expanded)
    {
        if (_Expanded == expanded)
            return;
        _Expanded = expanded;
        Repaint();
        if (expanded)
        {
            _InitialPosition = Position;
            var centre = new Vector2(Bounds.MidX, Bounds.MidY);
            this.MoveTo(Position + new Vector2(UiRoot.Width / 2, UiRoot.Height / 2) - centre, ExpandSeconds);
            this.ScaleTo(ExpandedScale, ExpandSeconds);
        }
        else
        {
            this.MoveTo(_InitialPosition, ExpandSeconds);
            this.ScaleTo(1, ExpandSeconds);
        }
        _Blocker?.Cover(expanded, this);
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable && !_Expanded)
            SetExpanded(true);
    }

    public void OnBeginDrag(PointerEventData pointer) => Aim(pointer);

    public void OnDrag(PointerEventData pointer) => Aim(pointer);

    public void OnEndDrag(PointerEventData pointer)
    {
        if (!IsInteractable || !_Expanded)
            return;
        if (_Shot?.Value is { } shot)
            shot.Effect = _NormalizedPoint;
        SetExpanded(false);
    }

    public Hashtable ReadValue() => new() { ["effect"] = Point };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Point = value.Get<Vector2>("effect");
    }

    private void Aim(PointerEventData pointer)
    {
        if (!IsInteractable || !_Expanded)
            return;
        var local = ToLocal(pointer.Position) - new Vector2(Bounds.MidX, Bounds.MidY);
        var rim = Bounds.Width / 2;
        if (local.Length() > rim && rim > 0)
            local = Vector2.Normalize(local) * rim;
        Point = local;
        // The face's top is top spin: the control's y runs down, the effect's up.
        _NormalizedPoint = new Vector2(local.X * 2 / Bounds.Width, -local.Y * 2 / Bounds.Height);
    }
}
