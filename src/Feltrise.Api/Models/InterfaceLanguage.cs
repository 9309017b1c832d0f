using System.Globalization;

namespace Feltrise.Api.Models;

/// <summary>The interface language as the models need it: its code and its culture (not the process's).</summary>
internal static class InterfaceLanguage
{
    public static string Code => "en";

    public static CultureInfo Culture => CultureInfo.GetCultureInfo("en");
}
