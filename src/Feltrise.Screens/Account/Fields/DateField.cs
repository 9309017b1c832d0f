using Feltrise.Engine.Localisation;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// A date, shown in the interface language's short form. Until one is stored it holds the minimum date and shows its
/// placeholder; the picker opens on the stored date.
/// </summary>
public sealed class DateField : PickerField<DateTime>
{
    public DateField(string placeholder = "", DatePickerViewController? picker = null)
        : base(DateTime.MinValue, Icon.Calendar, placeholder, nameof(DateField)) => datePickerView = picker ?? PickerRecords.Date;

    private DatePickerViewController datePickerView;

    /// <summary>The record of the picker this field opens.</summary>
    public DatePickerViewController DatePickerView { get => datePickerView; set => datePickerView = value; }

    public DateTime Date { get => Value; set => Choose(value); }

    public void SetDate(DateTime date) => Set(date);

    /// <summary>Shows a model's date without raising the notice.</summary>
    public void SetDateWithoutNotify(DateTime date) => Set(date, notify: false);

    protected override bool Same(DateTime stored, DateTime next) => stored == next;

    protected override string LabelFor(DateTime shown) => shown.ToString("d", Texts.CurrentCulture);

    protected override void PresentPicker() => datePickerView.Present(Value, chosen => Date = chosen);

    protected override void DismissPicker() => datePickerView.Dismiss();
}
