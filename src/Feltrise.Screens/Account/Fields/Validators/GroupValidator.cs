using Feltrise.Engine.Scenes;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// Several validators as one state, itself a handler of a form or another group: valid when at least one member is
/// valid and none is invalid, otherwise invalid (an empty group too). It follows its members while enabled.
/// </summary>
public sealed class GroupValidator : Component, IFieldStateHandler
{
    private FieldState state;

    public List<IFieldStateHandler> Handlers { get; } = [];

    public event Action? OnStateChanged;

    public FieldState State
    {
        get => state;
        set
        {
            if (state == value)
                return;
            state = value;
            OnStateChanged?.Invoke();
        }
    }

    public void Evaluate() =>
        State = Handlers.Any(h => h.State == FieldState.valid) && Handlers.All(h => h.State != FieldState.invalid)
            ? FieldState.valid
            : FieldState.invalid;

    protected override void OnEnabled()
    {
        foreach (var handler in Handlers)
            handler.OnStateChanged += Evaluate;
    }

    protected override void OnDisabled()
    {
        foreach (var handler in Handlers)
            handler.OnStateChanged -= Evaluate;
    }
}
