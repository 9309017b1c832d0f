using System.Globalization;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;

namespace Feltrise.Screens.Account.Pickers;

public enum DateCellType
{
    day = 0,
    month = 1,
    year = 2,
}

/// <summary>One number of a date column: a day or a year as digits, a month by its name in the interface language.</summary>
public sealed class DateView : Element, IPointerClickHandler
{
    public DateView(DateCellType type) : base(nameof(DateView))
    {
        Type = type;
        Add(Label = new Label("", TextStyles.Subheading)
        {
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 12,
            RichText = false,
        });
        Label.Stretch();
    }

    public DateCellType Type { get; }

    public Label Label { get; }

    /// <summary>What a tap on the cell does: its column brings it to the middle.</summary>
    public Action? Tapped { get; set; }

    public void LoadData(int n) => Label.Text = Type switch
    {
        DateCellType.day or DateCellType.year => n.ToString(CultureInfo.InvariantCulture),
        DateCellType.month => MonthName(n),
        _ => "",
    };

    public void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left)
            Tapped?.Invoke();
    }

    private static string MonthName(int month) =>
        month is >= 1 and <= 12 ? Texts.CurrentCulture.DateTimeFormat.GetMonthName(month) : "";
}
