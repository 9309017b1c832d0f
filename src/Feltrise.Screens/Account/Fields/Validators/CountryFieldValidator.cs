/*
 * Judges a country by null alone, passing the verdict to the inherited State, which repaints and
 * notifies on change.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>Valid once a country is chosen.</summary>
public sealed class CountryFieldValidator : FieldValidator<ICountry?>
{
    protected override string DefaultReason => Texts.Get("Form/Reason/Country");

    /// <summary>
    /// Null gives invalid, never none, so a cleared country counts as refused rather than unjudged.
    /// </summary>
    public override void Evaluate(ICountry? value) => State = value is null ? FieldState.invalid : FieldState.valid;
}
