using System.Globalization;

namespace Feltrise.Server.Backend;

public static class Numbers
{
    /// <summary>
    /// Reads "12.5", "12,5", "1E+07" or "-3" as the device wrote them. Group separators are not written by the app,
    /// so one comma is a decimal comma. Non-finite results (NaN, overflow) are refused.
    /// </summary>
    public static bool TryParseAnyCulture(string text, out float number)
    {
        number = 0;
        var normal = text.Trim();
        if (normal.Count(c => c == ',') + normal.Count(c => c == '.') > 1)
            return false;
        normal = normal.Replace(',', '.');
        if (!double.TryParse(normal, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                CultureInfo.InvariantCulture, out var wide))
            return false;
        number = (float)wide;
        return float.IsFinite(number);
    }
}
