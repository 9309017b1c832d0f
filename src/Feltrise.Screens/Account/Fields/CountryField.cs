using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// The player's country: its flag and its name in the interface language. Another country object counts as a
/// change even with the same id; the picker opens on the chosen country's id, or 0 when none is chosen.
/// </summary>
public sealed class CountryField : PickerField<ICountry?>
{
    public CountryField(string placeholder = "", CountryPickerViewController? picker = null)
        : base(null, Icon.ChevronDown, placeholder, nameof(CountryField))
    {
        Label.Sprites = SpriteSheet.Flags;
        countryPickerView = picker ?? PickerRecords.Country;
    }

    private CountryPickerViewController countryPickerView;

    /// <summary>The record of the picker this field opens.</summary>
    public CountryPickerViewController CountryPickerView { get => countryPickerView; set => countryPickerView = value; }

    public ICountry? Country { get => Value; set => Choose(value); }

    public void SetCountry(ICountry? country) => Set(country);

    /// <summary>Shows a model's country without raising the notice.</summary>
    public void SetCountryWithoutNotify(ICountry? country) => Set(country, notify: false);

    protected override bool Same(ICountry? stored, ICountry? next) => ReferenceEquals(stored, next);

    protected override string LabelFor(ICountry? shown) => shown is null ? "" : shown.ToSpriteAsset() + " " + shown.Localized();

    protected override void PresentPicker() => countryPickerView.Present(Value?.Id ?? 0, chosen => Country = chosen);

    protected override void DismissPicker() => countryPickerView.Dismiss();
}
