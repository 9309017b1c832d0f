using System.Globalization;
using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>Amounts as the player types them, in the interface language's way of writing numbers.</summary>
public static class AmountText
{
    private const NumberStyles Style = NumberStyles.Number;

    /// <summary>
    /// Reads signs, thousands separators and a decimal point. "NaN" and the infinities are refused although the
    /// runtime reads them as numbers: no limit can judge them, and NaN would pass every comparison that refuses.
    /// A thousands separator must be followed by three digits: the runtime skips it wherever it stands, so "10,5"
    /// typed in English (meaning ten and a half) would otherwise be read as 105, ten times the money.
    /// </summary>
    public static bool TryParse(string text, out double amount)
    {
        amount = 0;
        var culture = Texts.CurrentCulture;
        return GroupsOfThree(text, culture.NumberFormat)
            && double.TryParse(text, Style, culture, out amount) && double.IsFinite(amount);
    }

    /// <summary>The nearest whole amount, halves away from zero, never written "-0".</summary>
    public static string Whole(double amount) =>
        (Math.Round(amount, MidpointRounding.AwayFromZero) + 0.0).ToString("0", Texts.CurrentCulture);

    /// <summary>Every thousands separator of the whole part stands before exactly three digits.</summary>
    private static bool GroupsOfThree(string text, NumberFormatInfo format)
    {
        var point = text.IndexOf(format.NumberDecimalSeparator, StringComparison.Ordinal);
        var whole = point < 0 ? text : text[..point];
        var groups = whole.Split(format.NumberGroupSeparator);
        for (var i = 1; i < groups.Length; i++)
        {
            // The last group may carry what follows the number: blanks or a trailing sign.
            var group = i == groups.Length - 1 ? groups[i].TrimEnd().TrimEnd('-', '+').TrimEnd() : groups[i];
            if (group.Length != 3 || !group.All(char.IsAsciiDigit))
                return false;
        }
        return true;
    }
}
