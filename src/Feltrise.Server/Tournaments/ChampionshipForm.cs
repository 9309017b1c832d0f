using System.Globalization;
using System.Text.RegularExpressions;
using Feltrise.Server.Backend;

namespace Feltrise.Server.Tournaments;

/// <summary>The championship form as the app sends it: Spanish field names, the birth date as day, month, year.</summary>
public sealed partial record ChampionshipForm(string Name, string Surname, string Nic, int CountryId, DateOnly Birthdate)
{
    public const int Adult = 18;

    public static ChampionshipForm Read(Form form)
    {
        var date = form.Text("Fecha de nacimiento", 32);
        // The device writes "{0:dd/MM/yyyy}" with its own culture's separator, so any separator is taken.
        var parts = DayMonthYear().Match(date);
        if (!parts.Success || !DateOnly.TryParseExact($"{parts.Groups[1].Value.PadLeft(2, '0')}/{parts.Groups[2].Value.PadLeft(2, '0')}/{parts.Groups[3].Value}",
                "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthdate))
            throw form.Malformed("Fecha de nacimiento");
        return new ChampionshipForm(form.Text("Nombre"), form.Text("Apellidos"), form.Text("Documento acreditativo", 32),
            form.Int("Nacionalidad", 1), birthdate);
    }

    /// <summary>By the full date: the eighteenth birthday itself counts.</summary>
    public bool IsAdult(DateOnly today) => Birthdate.AddYears(Adult) <= today;

    [GeneratedRegex(@"^\s*(\d{1,2})\D(\d{1,2})\D(\d{4})\s*$")]
    private static partial Regex DayMonthYear();
}
