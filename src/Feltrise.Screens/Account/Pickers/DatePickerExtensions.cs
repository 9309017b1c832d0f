namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// A date with one part replaced, keeping the time of day and the kind. A day that the month lacks (31 February)
/// falls back to the 1st, not to the month's last day.
/// </summary>
public static class DatePickerExtensions
{
    public static DateTime ChangeDay(this DateTime date, int day) => Replace(date, date.Year, date.Month, day);

    public static DateTime ChangeMonth(this DateTime date, int month) => Replace(date, date.Year, month, date.Day);

    public static DateTime ChangeYear(this DateTime date, int year) => Replace(date, year, date.Month, date.Day);

    private static DateTime Replace(DateTime date, int year, int month, int day)
    {
        var kept = day <= DateTime.DaysInMonth(year, month) ? day : 1;
        return DateTime.SpecifyKind(new DateTime(year, month, kept) + date.TimeOfDay, date.Kind);
    }
}
