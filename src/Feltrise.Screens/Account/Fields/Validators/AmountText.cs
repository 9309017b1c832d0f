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
    /// </summary>
    public static bool TryParse(string text, out double amount) =>
        double.TryParse(text, Style, Texts.CurrentCulture, out amount) && double.IsFinite(amount);

    /// <summary>The nearest whole amount, halves away from zero, never written "-0".</summary>
    public static string Whole(double amount) =>
        (Math.Round(amount, MidpointRounding.AwayFromZero) + 0.0).ToString("0", Texts.CurrentCulture);
}
