/*
 * Drives the date picker through its day, month and year wheels and compares the submitted date
 * with the texts in their middle rows. Open presents the shared record with submitted.Add as
 * receiver, so each submit adds one date to that list. Columns finds the three wheels in the
 * scene, Middle reads the row a wheel rests on, and Shown joins the three texts. The years depend
 * on the server date that AccountWorld sets, so the world has to exist before a picker opens. One
 * theory leaves the wheels out and checks the date extensions by themselves.
 */
using Feltrise.Screens.Account.Pickers;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The date wheel: the hundred years before the server's, and a date that is always what the wheels show.</summary>
public sealed class DatePickerTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly List<DateTime> submitted = [];

    public void Dispose() => world.Dispose();

    private DatePickerView Open(DateTime date)
    {
        PickerRecords.Date.Present(date, submitted.Add);
        world.Settle();
        return (DatePickerView)PickerRecords.Date.View!;
    }

    /// <summary>The texts in the middle row of the day, month and year wheels.</summary>
    private static string[] Shown(DatePickerView view) => [.. Columns(view).Select(Middle)];

    /// <summary>
    /// Sorting by type gives day, month, year, the order in which the tests index the columns as 0,
    /// 1 and 2.
    /// </summary>
    private static DateScroller[] Columns(DatePickerView view) =>
        [.. view.SceneObject.SelfAndDescendants().OfType<DateScroller>().OrderBy(column => column.Type)];

    /// <summary>
    /// Takes the shown row whose middle lies nearest the middle of the wheel. The layout is settled
    /// first, because the choice compares the bounds of the cells.
    /// </summary>
    private static string Middle(DateScroller column)
    {
        Shell.Tests.Pictures.Settle();
        var middle = column.Bounds.MidY;
        var row = column.Scroller.ShownRows.MinBy(index => Math.Abs(column.Scroller.CellAt(index)!.Bounds.MidY - middle));
        return column.ViewAt(row)!.Label.Text;
    }

    /// <summary>
    /// The receiver only records and does not dismiss, so a test can submit several times from one
    /// open picker and read the newest entry.
    /// </summary>
    private DateTime Submit(DatePickerView view)
    {
        view.Submit();
        return submitted[^1];
    }

    [Fact]
    public void The_years_are_the_hundred_before_the_server_year()
    {
        var view = Open(new DateTime(1990, 5, 17));

        Assert.Equal(100, view.Years.Count);
        // The server year is 2024, so the wheel runs from 2024 - 100 = 1924 to 2023 and leaves
        // 2024 itself out.
        Assert.Equal((1924, 2023), (view.Years[0], view.Years[^1]));
        Assert.Equal(["17", "May", "1990"], Shown(view));
    }

    [Fact]
    public void An_empty_field_opens_on_the_first_of_January_of_the_first_year_and_hands_back_that()
    {
        // DateTime.MinValue lies in year 1, which the year wheel does not have; it stands for an
        // empty field.
        var view = Open(DateTime.MinValue);

        Assert.Equal(31, view.Days.Count);
        Assert.Equal(["1", "January", "1924"], Shown(view));
        Assert.Equal(new DateTime(1924, 1, 1), Submit(view));
    }

    /// <summary>
    /// April has no 31st, so 31 March becomes 1 April, while the 15th stays. February 2000 has 29
    /// days, so 31 January becomes 1 February.
    /// </summary>
    [Theory]
    [InlineData(2000, 3, 31, 1, "1 April 2000", 30)]
    [InlineData(2000, 3, 15, 1, "15 April 2000", 30)]
    [InlineData(2000, 1, 31, 1, "1 February 2000", 29)]
    public void Turning_the_month_keeps_the_day_it_has_and_falls_back_to_the_first(int year, int month, int day, int notches, string expected, int days)
    {
        var view = Open(new DateTime(year, month, day));
        var columns = Columns(view);

        // A negative notch turns towards later rows, so a count of 1 moves the month wheel one
        // month on.
        world.Wheel(columns[1], -notches);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), Submit(view));
        Assert.Equal(days, view.Days.Count);
        // The day wheel has to take over the new month length as well as the view, and then rest
        // on the submitted day.
        Assert.Equal(days, columns[0].Data.Count);
        Assert.Equal(Submit(view).Day.ToString(System.Globalization.CultureInfo.InvariantCulture), Middle(columns[0]));
    }

    [Fact]
    public void The_29th_of_February_of_a_leap_year_turned_to_the_next_year_becomes_the_first()
    {
        var view = Open(new DateTime(2000, 2, 29));
        world.Wheel(Columns(view)[2], -1);
        Assert.Equal(new DateTime(2001, 2, 1), Submit(view));
        Assert.Equal(["1", "February", "2001"], Shown(view));
    }

    [Fact]
    public void Whatever_the_player_does_to_the_wheels_the_date_is_what_they_show()
    {
        var view = Open(new DateTime(1985, 8, 20));
        var columns = Columns(view);
        // The gestures run one after another on the same picker, each starting from the date the
        // one before left.
        var gestures = new Action[]
        {
            () => world.Drag(columns[2], -150), // a fling through the years
            () => world.Wheel(columns[0], -3),
            () => world.Drag(columns[1], 90),
            () => Taps.Tap(columns[0].ViewAt(columns[0].Scroller.ShownRows.Max())!),
            () => world.Drag(columns[0], -400),
        };

        foreach (var gesture in gestures)
        {
            gesture();
            world.Settle();
            var date = Submit(view);
            Assert.Equal([date.Day.ToString(), System.Globalization.CultureInfo.GetCultureInfo("en").DateTimeFormat.GetMonthName(date.Month), date.Year.ToString()], Shown(view));
        }
        // Were the gestures to move nothing, each comparison in the loop would still hold; this
        // shows that the date did change.
        Assert.NotEqual(new DateTime(1985, 8, 20), submitted[^1]);
    }

    /// <summary>
    /// A day missing from the new month or year becomes the 1st: 29 February moved to 2001 gives 1
    /// February, but moved to 2004, a leap year, it stays. Asking for day 30 in February gives the
    /// 1st too.
    /// </summary>
    [Theory]
    [InlineData("2001-01-31", "month", 2, "2001-02-01")]
    [InlineData("2001-03-15", "month", 4, "2001-04-15")]
    [InlineData("2000-02-29", "year", 2001, "2001-02-01")]
    [InlineData("2000-02-29", "year", 2004, "2004-02-29")]
    [InlineData("2001-02-10", "day", 30, "2001-02-01")]
    [InlineData("2001-02-10", "day", 28, "2001-02-28")]
    public void Changing_one_part_keeps_the_others_unless_the_day_does_not_exist(string from, string part, int value, string expected)
    {
        // The added 9.5 hours make it 09:30, so the comparison also shows that the time of day
        // survives the change.
        var date = DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture).AddHours(9.5);
        var changed = part switch
        {
            "day" => date.ChangeDay(value),
            "month" => date.ChangeMonth(value),
            _ => date.ChangeYear(value),
        };
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture).AddHours(9.5), changed);
    }

    [Fact]
    public void Escape_closes_the_picker_without_a_date()
    {
        Open(new DateTime(1990, 5, 17));
        Engine.Ui.Input.UiInput.KeyDown(new Engine.Ui.Input.KeyEvent(Engine.Ui.Input.Key.Escape, default, false));
        world.Settle();
        Assert.False(PickerRecords.Date.IsPresented);
        // Closing by the key must not reach the receiver, so nothing is recorded.
        Assert.Empty(submitted);
    }
}
