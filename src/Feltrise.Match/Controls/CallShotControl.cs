using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Events;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Controls;

/// <summary>
/// The call of a shot, made before the power bar wakes: while the panel is up it takes the taps on the table, and the
/// shooter picks a ball and a pocket and confirms, or declares a safety. The call goes into the shot being built,
/// and a marker on the called ball and one on the called pocket show it, to the rival and spectators too.
/// </summary>
public abstract class CallShotControl : Element, IPointerDownHandler, IPointerClickHandler, ISyncHashtable
{
    public const float FadeSeconds = 0.15f;
    public const string Key = "callshot";

    public readonly CanvasGroup _CanvasGroup = new() { Alpha = 0, BlocksInput = false, Interactable = false };
    public ShotModelValue? _Shot;
    public readonly CallMarker _CalledBallMarker = new();
    public readonly CallMarker _CalledPocketMarker = new();
    public Action? _OnComplete;

    protected CallShotControl(WorldView view, string name) : base(name)
    {
        View = view;
        BlocksPointer = true;
        Add(_CanvasGroup);
        Add(new CallShotBinding(this));
    }

    /// <summary>The table's view: it turns tap positions into table points.</summary>
    public WorldView View { get; }

    public TableBehaviour? Table { get; set; }

    /// <summary>The call of the shot being built; none before the first <see cref="Enable"/>.</summary>
    public ShotCalledModel? ShootCalled => (_Shot?.Value as ICallShot)?.ShootCalled;

    public bool IsOpen => _CanvasGroup.Interactable;

    public virtual void Enable(Action onComplete)
    {
        if (_Shot?.Value is ICallShot shot)
            shot.ShootCalled = new ShotCalledModel();
        _CanvasGroup.Interactable = true;
        _CanvasGroup.BlocksInput = true;
        _CanvasGroup.Alpha = 0;
        _CanvasGroup.FadeTo(1, FadeSeconds);
        _OnComplete = onComplete;
    }

    public virtual void Disable()
    {
        _CalledBallMarker.IsShown = false;
        _CalledPocketMarker.IsShown = false;
        Close();
    }

    /// <summary>The panel goes; the markers stay as they are.</summary>
    protected void Close()
    {
        _CanvasGroup.Interactable = false;
        _CanvasGroup.BlocksInput = false;
        _CanvasGroup.Alpha = 0;
    }

    /// <summary>The table point under a window position, or none off the view.</summary>
    public Vector2? ScreenToWorldPoint(Vector2 pressPosition) => View.ScreenToWorld(pressPosition);

    /// <summary>The pocket nearest the point; on a tie the earlier in the table's order.</summary>
    public PocketBehaviour? GetClosestPocket(Vector2 worldPoint) =>
        (Table ?? TableBehaviour.Instance)?.GetPockets().MinBy(pocket => Vector2.Distance(pocket.Position, worldPoint));

    /// <summary>The press is the panel's own, so that its release can be a tap.</summary>
    public void OnPointerDown(PointerEventData pointer) { }

    /// <summary>A tap where the press began; a drag that ends here is no tap.</summary>
    public void OnPointerClick(PointerEventData pointer)
    {
        if (!IsOpen || ScreenToWorldPoint(pointer.PressPosition) is not { } point)
            return;
        TapAt(point);
    }

    /// <summary>A tap at a table point: picks a ball or a pocket for the call.</summary>
    public abstract void TapAt(Vector2 worldPoint);

    public abstract void ConfirmCall();

    public abstract void SafeShot();

    public abstract void Init(Preferences preferences);

    public Hashtable ReadValue() => new() { [Key] = new[] { Encode(_CalledBallMarker), Encode(_CalledPocketMarker) } };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var markers = value.Get<Quaternion[]>(Key);
        Decode(markers[0], _CalledBallMarker);
        Decode(markers[1], _CalledPocketMarker);
    }

    // A marker travels as a rotation's four floats: its place, and w 1 when it shows.
    private static Quaternion Encode(CallMarker marker) => new(marker.Position, marker.IsShown ? 1 : 0);

    private static void Decode(Quaternion value, CallMarker marker)
    {
        marker.Position = new Vector3(value.X, value.Y, value.Z);
        marker.IsShown = value.W == 1;
    }

    /// <summary>The preferences on game init and the end of the call when the shot is struck, while the control is on.</summary>
    private sealed class CallShotBinding(CallShotControl control) : Feltrise.Engine.Scenes.Component
    {
        protected override void OnEnabled()
        {
            GameBehaviour.OnGameInit += control.Init;
            GameBehaviour.OnPerformPlay += control.Disable;
        }

        protected override void OnDisabled()
        {
            GameBehaviour.OnGameInit -= control.Init;
            GameBehaviour.OnPerformPlay -= control.Disable;
        }
    }
}
