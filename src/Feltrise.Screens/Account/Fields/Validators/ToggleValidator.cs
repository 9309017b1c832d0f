using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>Valid when a switch stands as expected: the terms accepted, say.</summary>
public sealed class ToggleValidator : FieldValidator<bool>
{
    private bool expectedValue = true;

    public bool ExpectedValue { get => expectedValue; set => expectedValue = value; }

    protected override string DefaultReason => Texts.Get("Form/Reason/Toggle");

    public override void Evaluate(bool value) => State = value == expectedValue ? FieldState.valid : FieldState.invalid;
}
