using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Controls;

/// <summary>
/// Moves a panel so that the focused field's lower edge sits right on top of the on-screen keyboard: up when the
/// keyboard would cover it, down when the field is higher. It follows the keyboard only while enabled and with a
/// target; on a desktop, whose keyboard service stays inert, it never moves.
/// </summary>
public sealed class KbFocusContent : Component
{
    private const float MoveSeconds = 0.15f;

    private KeyboardState keyboardState = SoftKeyboard.State;
    private Element? target;
    private Vector2 originalPos, targetPos;
    private CancellationTokenSource? raising;
    private Tween? move;

    /// <summary>Setting none takes the service's inert state.</summary>
    public KeyboardState? KeyboardState { get => keyboardState; set => keyboardState = value ?? Controls.KeyboardState.Inert; }

    /// <summary>The field to keep in sight; a new one while the keyboard is up moves the panel again.</summary>
    public Element? Target
    {
        get => target;
        set
        {
            target = value;
            if (keyboardState.IsVisible)
                StartRaise();
        }
    }

    private Element Panel => (Element)SceneObject;

    protected override void OnEnabled()
    {
        keyboardState = SoftKeyboard.State;
        SoftKeyboard.Raised += OnRaised;
        SoftKeyboard.Lowered += OnLowered;
    }

    protected override void OnDisabled()
    {
        SoftKeyboard.Raised -= OnRaised;
        SoftKeyboard.Lowered -= OnLowered;
    }

    private void OnRaised()
    {
        if (target is null)
            return;
        originalPos = Panel.Position;
        StartRaise();
    }

    private void OnLowered()
    {
        if (target is null)
            return;
        raising?.Cancel();
        MoveTo(originalPos);
    }

    private void StartRaise()
    {
        raising?.Cancel();
        raising = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Raise(raising.Token).IgnoreCancellation().Forget("following the keyboard");
    }

    private async Task Raise(CancellationToken token)
    {
        var wait = new WaitForKeyboard(keyboardState);
        await Wait.Until(() => !wait.KeepWaiting(), token);
        if (target is null)
            return;
        UiRoot.Layout();
        // Interface y runs down: the keyboard's top edge is that much above the window's bottom.
        var keyboardTop = UiRoot.Height - UiRoot.Height * keyboardState.ScreenFraction;
        targetPos = Panel.Position + new Vector2(0, keyboardTop - target.Bounds.Bottom);
        MoveTo(targetPos);
    }

    private void MoveTo(Vector2 position)
    {
        move?.Kill();
        move = Panel.MoveTo(position, MoveSeconds);
    }
}
