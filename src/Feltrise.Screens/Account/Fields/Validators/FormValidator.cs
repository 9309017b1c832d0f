using Feltrise.Engine.Scenes;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// A whole form's verdict: after every state change of any of its handlers it raises <see cref="OnFormValid"/>, true
/// when every handler is valid (also with none), false otherwise, even when the verdict did not change. Templates
/// bind it to the send button's interactable flag; it listens only while enabled and raises nothing on enabling.
/// </summary>
public sealed class FormValidator : Component
{
    public delegate void OnValidEvent(bool valid);

    public List<IFieldStateHandler> Handlers { get; } = [];

    public event OnValidEvent? OnFormValid;

    public bool IsValid => Handlers.All(h => h.State == FieldState.valid);

    private void OnHandlerChanged() => OnFormValid?.Invoke(IsValid);

    protected override void OnEnabled()
    {
        foreach (var handler in Handlers)
            handler.OnStateChanged += OnHandlerChanged;
    }

    protected override void OnDisabled()
    {
        foreach (var handler in Handlers)
            handler.OnStateChanged -= OnHandlerChanged;
    }
}
