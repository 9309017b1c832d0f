using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Controls;

/// <summary>
/// Ball in hand: while it is on, the cue ball carries a glowing ring and can be picked up and dragged. The handle
/// follows the finger; the ball follows it within the allowed box wherever it would touch nothing, so it never
/// lands on another ball. Dropping it puts the cue back, aimed at the middle of the table.
/// </summary>
public sealed partial class BallPlacementControl : SelectableControl, IBeginDragHandler, IDragHandler,
    IEndDragHandler, ISyncHashtable
{
    public const float FadeSeconds = 0.15f;
    public const float RestingAlpha = 0.5f;

    public DirectionControl? _DirectionControl;
    public readonly CanvasGroup _CanvasGroup = new() { Alpha = 0, BlocksInput = false };
    public CueBall? _CueBall;
    public PlacementArea _Area = new();
    public PlacementType _CurrentType;

    public BallPlacementControl(WorldView view) : base(nameof(BallPlacementControl))
    {
        View = view;
        Interactable = false;
        Add(_CanvasGroup);
        Add(new FlowBinding(onPerformPlay: Disable));
    }

    public WorldView View { get; }

    /// <summary>Where the handle is on the table: on the ball, or under the finger while it drags.</summary>
    public Vector2 Handle { get; private set; }

    public bool IsDragging { get; private set; }

    public void Enable(PlacementType type, Vector3 origin)
    {
        _CurrentType = type;
        if (_CueBall is { } ball)
        {
            if (ball.IsPocketed)
                ball.PlaceBallInTable(origin, true);
            Handle = new Vector2(ball.Position.X, ball.Position.Y);
        }
        _CanvasGroup.BlocksInput = true;
        // Seen, and so grabbable, from this very frame; the fade only brings it up to its resting glow.
        _CanvasGroup.Alpha = Math.Max(_CanvasGroup.Alpha, 0.01f);
        _CanvasGroup.FadeTo(RestingAlpha, FadeSeconds);
        Interactable = true;
    }

    public void Disable()
    {
        _CanvasGroup.BlocksInput = false;
        Interactable = false;
        IsDragging = false;
        if (_CanvasGroup.Alpha > 0)
            _CanvasGroup.FadeTo(0, FadeSeconds);
    }

    /// <summary>Only the handle takes the pointer, within a grab radius generous enough for a finger.</summary>
    public override bool Contains(Vector2 localPoint) =>
        IsInteractable && ToCanvas(Handle) is { } at && Vector2.Distance(at, localPoint) <= GrabRadius;

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (!IsInteractable)
            return;
        IsDragging = true;
        _CanvasGroup.FadeTo(1, FadeSeconds);
        _DirectionControl?.Disable();
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable || _CueBall is not { } ball || View.ScreenToWorld(pointer.Position) is not { } world)
            return;
        Handle = world;
        var spot = _Area.Clamp(_CurrentType, world);
        if (ball.Table?.World.OverlapCircle(spot, BallBehaviour.Radius, BallPhysics.AllButCueBall) is null)
            ball.Move(new Vector3(spot, 0));
        Invalidate();
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (!IsInteractable || _CueBall is not { } ball)
            return;
        IsDragging = false;
        _CanvasGroup.FadeTo(RestingAlpha, FadeSeconds);
        Handle = new Vector2(ball.Position.X, ball.Position.Y);
        _DirectionControl?.Enable(ball);
        Invalidate();
    }

    public Hashtable ReadValue() => new() { ["placement"] = _CueBall?.Position ?? Vector3.Zero };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var position = value.Get<Vector3>("placement");
        _CueBall?.Move(position);
        // The shooter's cue ball is on the table whenever the controls stream: after a scratch it comes back in
        // hand, and the mirror must show it there too, not keep it hidden until the stroke.
        if (_CueBall is { IsPocketed: true } pocketed)
            pocketed.IsPocketed = false;
        Handle = new Vector2(position.X, position.Y);
    }

    private float GrabRadius => Math.Max(26, BallBehaviour.Radius * 2.2f * (View.ViewCamera?.Zoom ?? 0));

    private Vector2? ToCanvas(Vector2 world) => View.ViewCamera is { } camera ? camera.WorldToScreen(world) : null;
}
