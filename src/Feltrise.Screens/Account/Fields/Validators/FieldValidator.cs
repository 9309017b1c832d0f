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

    /// <summary>Painted after the state; without one the state is only announced.</summary>
    public IFieldGraphic? Graphic { get; set; }

    public SKColor DefaultColor { get; set; } = SKColors.Transparent;
    public SKColor ValidColor { get; set; } = Theme.Accent.WithAlpha(0x99);
    public SKColor InvalidColor { get; set; } = Theme.Danger;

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

    public void UpdateLabel() => Graphic?.Show(
        state switch
        {
            FieldState.invalid => InvalidColor,
            FieldState.valid => ValidColor,
            _ => DefaultColor,
        },
        state == FieldState.invalid ? Reason : "");
}
