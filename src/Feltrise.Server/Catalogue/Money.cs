namespace Feltrise.Server.Catalogue;

/// <summary>Money is kept in whole hundredths; the wire shows it as a number with two decimals.</summary>
public static class Money
{
    public static long ToHundredths(decimal amount) => (long)decimal.Round(amount * 100m, MidpointRounding.AwayFromZero);

    public static double ToAmount(long hundredths) => hundredths / 100.0;

    public static string WireType(this Currency currency) => currency == Currency.Cash ? "real" : "fake";
}
