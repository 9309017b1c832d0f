using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// The date wheel: day, month and year columns, the years being the hundred before the server's. The date follows
/// the columns as they come to rest, and the confirm hands it to the caller, who closes the picker. What the
/// columns show is what is handed back: a date whose year is not offered (an empty field's year 1) starts on the
/// first year with its day and month kept.
/// </summary>
public sealed partial class DatePickerView : ViewBehaviour<DateTime, Action<DateTime>>
{
    private const int OfferedYears = 100;

    private readonly List<int> years = [];
    private readonly List<int> months = [];
    private readonly List<int> days = [];
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private DateScroller dayScroller = null!;
    private DateScroller monthScroller = null!;
    private DateScroller yearScroller = null!;
    private Action<DateTime>? callback;
    private DateTime date;

    /// <summary>The server's date as of the last reading of the app details; the minimum date until then.</summary>
    public static DateTime ServerTimestamp { get => ServerTime.Timestamp; set => ServerTime.Timestamp = value; }

    public DateTime Date { get => date; set => date = value; }

    public IReadOnlyList<int> Years => years;
    public IReadOnlyList<int> Months => months;
    public IReadOnlyList<int> Days => days;

    public override Task Present(DateTime T0Value, Action<DateTime> T1Value)
    {
        callback = T1Value;
        Fill(years, LastOfferedYear() - OfferedYears + 1, OfferedYears);
        Fill(months, 1, 12);
        date = years.Contains(T0Value.Year) ? T0Value : T0Value.ChangeYear(years[0]);
        Fill(days, 1, DateTime.DaysInMonth(date.Year, date.Month));
        // Listening first: the date is then set by what the columns report they show, from the start.
        foreach (var column in new[] { dayScroller, monthScroller, yearScroller })
            column.Snapped += ScrollerSnapped;
        yearScroller.Reload(years, years.IndexOf(date.Year));
        monthScroller.Reload(months, date.Month - 1);
        dayScroller.Reload(days, date.Day - 1);
        canvasGroup.Alpha = 1;
        ViewManager.InstantDownBounceOut(content, canvasGroup);
        return ViewManager.DownBounceIn(content, canvasGroup);
    }

    public void Submit() => callback?.Invoke(date);

    public override Task Dismiss() => ViewManager.InstantDownBounceOut(content, canvasGroup);

    /// <summary>A column came to rest: the date takes its value, and the day column follows a change of month length.</summary>
    public void ScrollerSnapped(DateScroller column, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= column.Data.Count)
            return;
        var value = column.Data[dataIndex];
        date = column.Type switch
        {
            DateCellType.year => date.ChangeYear(value),
            DateCellType.month => date.ChangeMonth(value),
            DateCellType.day => date.ChangeDay(value),
            _ => date,
        };
        var length = DateTime.DaysInMonth(date.Year, date.Month);
        if (length == days.Count)
            return;
        Fill(days, 1, length);
        dayScroller.Reload(days, date.Day - 1);
    }

    /// <summary>The year before the server's; before the server's date is known, the year before the clock's.</summary>
    private static int LastOfferedYear()
    {
        var server = ServerTimestamp.Year;
        return (server > OfferedYears ? server : Clock.UtcNow.Year) - 1;
    }

    private static void Fill(List<int> list, int first, int count)
    {
        list.Clear();
        list.AddRange(Enumerable.Range(first, count));
    }
}
