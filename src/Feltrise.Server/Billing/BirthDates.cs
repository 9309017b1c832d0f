using System.Text.RegularExpressions;

namespace Feltrise.Server.Billing;

/// <summary>Birth dates as the app writes them: day, month and year with whatever separator the device's culture uses.</summary>
public static partial class BirthDates
{
    public static DateTime? Parse(string text)
    {
        var match = DayMonthYear().Match(text.Trim());
        if (!match.Success)
            return null;
        var (day, month, year) = (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value), int.Parse(match.Groups[3].Value));
        if (year < 1900 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return null;
        return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified);
    }

    /// <summary>Whole years between the birth date and today: the birthday itself counts, the day before does not.</summary>
    public static int Age(DateTime birth, DateTime today)
    {
        var age = today.Year - birth.Year;
        if (today.Month < birth.Month || today.Month == birth.Month && today.Day < birth.Day)
            age--;
        return age;
    }

    [GeneratedRegex(@"^(\d{1,2})[^\d](\d{1,2})[^\d](\d{4})$")]
    private static partial Regex DayMonthYear();
}
