using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// Valid when the given input repeats <see cref="Field"/> exactly, character by character: a password typed twice.
/// Nothing is judged while the first input is empty.
/// </summary>
public sealed class RepeatValueValidator : FieldValidator<TextInput>
{
    /// <summary>The input whose text must be repeated.</summary>
    public TextInput? Field { get; set; }

    protected override string DefaultReason => Texts.Get("Form/Reason/Repeat");

    public override void Evaluate(TextInput value)
    {
        var original = Field?.Text ?? "";
        State = original.Length == 0 ? FieldState.none
            : string.Equals(original, value.Text, StringComparison.Ordinal) ? FieldState.valid
            : FieldState.invalid;
    }
}
