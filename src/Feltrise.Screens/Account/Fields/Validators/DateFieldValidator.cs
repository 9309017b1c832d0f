using Feltrise.Engine.Localisation;
using Feltrise.Screens.Account.Pickers;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// A birth date old enough to play: the server's year minus the date's year must reach the minimum age. Calendar
/// years only, so someone born late in the year passes early; before the server's date is known every date fails.
/// </summary>
public sealed class DateFieldValidator : FieldValidator<DateTime>
{
    private int defaultMinAge = 18;

    /// <summary>The minimum age, in years.</summary>
    public int DefaultMinAge { get => defaultMinAge; set => defaultMinAge = value; }

    protected override string DefaultReason => Texts.Get("Form/Reason/Age", defaultMinAge);

    public override void Evaluate(DateTime value) =>
        State = DatePickerView.ServerTimestamp.Year - value.Year < defaultMinAge ? FieldState.invalid : FieldState.valid;
}
