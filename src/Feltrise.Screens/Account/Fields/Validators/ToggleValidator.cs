using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>Valid when a switch stands as expected: the terms accepted, say.</summary>
public sealed class ToggleValidator : FieldValidator<bool>
{
    public bool ExpectedValue { get; set; } = true;

    protected override string DefaultReason => Texts.Get("Form/Reason/Toggle");

    public override void Evaluate(bool value) => State = value == ExpectedValue ? FieldState.valid : FieldState.invalid;
}
