using Feltrise.Engine.Scenes;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// Judges one field's value: <see cref="Evaluate"/> turns the value into a state, the graphic takes the state's colour
/// (and, when invalid, the reason) and a change of state is announced. Templates bind <see cref="Evaluate"/> to the
/// field's change notice; nothing else wires a validator to its field.
/// </summary>
public abstract class FieldValidator<T> : Component, IFieldStateHandler
{
    private FieldState state;
    private string? reason;
    private IFieldGraphic? graphic;
    private SKColor defaultColor = SKColors.Transparent;
    private SKColor validColor = Theme.Accent.WithAlpha(0x99);
    private SKColor invalidColor = Theme.Danger;

    /// <summary>Painted after the state; without one the state is only announced.</summary>
    public IFieldGraphic? Graphic { get => graphic; set => graphic = value; }

    /// <summary>The frame's colour with nothing to judge: clear leaves the control's own frame.</summary>
    public SKColor DefaultColor { get => defaultColor; set => defaultColor = value; }
    public SKColor ValidColor { get => validColor; set => validColor = value; }
    public SKColor InvalidColor { get => invalidColor; set => invalidColor = value; }

    /// <summary>
    /// Why the field is refused, in the player's words: shown under it while it is invalid. Each kind of validator
    /// has its own reason until a template gives another.
    /// </summary>
    public string Reason { get => reason ?? DefaultReason; set => reason = value; }

    protected virtual string DefaultReason => "";

    public event Action? OnStateChanged;

    public FieldState State
    {
        get => state;
        set
        {
            if (state == value)
                return;
            state = value;
            UpdateLabel();
            OnStateChanged?.Invoke();
        }
    }

    /// <summary>Judges the value and writes the state, so the notice fires only on a change.</summary>
    public abstract void Evaluate(T value);

    public void UpdateLabel() => graphic?.Show(
        state switch
        {
            FieldState.invalid => invalidColor,
            FieldState.valid => validColor,
            _ => defaultColor,
        },
        state == FieldState.invalid ? Reason : "");
}
