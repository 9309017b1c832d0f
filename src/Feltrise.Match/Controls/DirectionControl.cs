using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;

namespace Feltrise.Match.Controls;

/// <summary>
/// Coarse aim: a drag anywhere over the table turns the cue round the cue ball, following the finger at half the
/// angle it sweeps round the ball. The shot's direction is written when the drag ends.
/// </summary>
public sealed class DirectionControl : Element, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Factor = 0.5f;

    public CueBehaviour? _Cue;
    public readonly CanvasGroup _CanvasGroup = new();
    public ShotModelValue? _Shot;
    private Vector2 lastMousePosition;

    public DirectionControl(WorldView view) : base(nameof(DirectionControl))
    {
        View = view;
        Add(_CanvasGroup);
        Add(new FlowBinding(onPerformPlay: Disable));
        Disable();
    }

    /// <summary>The view of the table the pointer is turned into world points through.</summary>
    public WorldView View { get; }

    public bool IsInteractable => _CanvasGroup.Interactable;

    /// <summary>Puts the cue at the ball, aimed at the middle of the table, and takes drags.</summary>
    public void Enable(BallBehaviour ball)
    {
        ArgumentNullException.ThrowIfNull(ball);
        if (_Cue is { } cue)
        {
            var pivot = new Vector2(ball.Position.X, ball.Position.Y);
            // A ball on the very middle has no way to it: aim along +x.
            if (pivot == Vector2.Zero)
                pivot.X += 0.001f;
            cue.Pivot = pivot;
            cue.LookAlong(-pivot);
            if (_Shot?.Value is { } shot)
                shot.Direction = cue.Forward;
            cue.Show();
        }
        _CanvasGroup.Interactable = true;
        _CanvasGroup.BlocksInput = true;
    }

    public void Disable()
    {
        _Cue?.Hide();
        _CanvasGroup.Interactable = false;
        _CanvasGroup.BlocksInput = false;
    }

    public override bool Contains(Vector2 localPoint) => base.Contains(localPoint) && IsInteractable;

    public void OnBeginDrag(PointerEventData pointer)
    {
        // From where the press was, so the few units before the drag is recognised still turn the cue.
        lastMousePosition = pointer.PressPosition;
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable || _Cue is not { } cue)
            return;
        if (View.ScreenToWorld(lastMousePosition) is { } from && View.ScreenToWorld(pointer.Position) is { } to)
            cue.Turn(Angles.Swept(cue.Pivot, from, to) * Factor);
        lastMousePosition = pointer.Position;
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (IsInteractable && _Cue is { } cue && _Shot?.Value is { } shot)
            shot.Direction = cue.Forward;
    }
}
