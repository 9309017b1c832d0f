using System.Globalization;
using Feltrise.Engine.Localisation;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Models;

/// <summary>Money as label texts: the amount in the caller's format and the interface language's culture.</summary>
public static class CurrencyExtensions
{
    /// <summary>The token icon for tokens, the cash icon for cash.</summary>
    public static string ToSpriteAsset(this CurrencyType type) =>
        SpriteAssets.Tag(type == CurrencyType.tokens ? SpriteAssets.Token : SpriteAssets.Cash);

    /// <summary>The amount, a space and the currency's icon; the icon first when <paramref name="inverse"/>.</summary>
    public static string ToCurrencySprite(this double amount, CurrencyType type, string format, bool inverse = false)
    {
        var number = Format(amount, format);
        return inverse ? type.ToSpriteAsset() + " " + number : number + " " + type.ToSpriteAsset();
    }

    public static string ToCurrencySprite(this float amount, CurrencyType type, string format, bool inverse = false) =>
        ((double)amount).ToCurrencySprite(type, format, inverse);

    public static string ToCurrencySprite(this ICurrency currency, string format, bool inverse = false) =>
        currency.Amount.ToCurrencySprite(currency.Type, format, inverse);

    /// <summary>Tokens alone; cash with "$" before the number or "€" after it, as the app details chose.</summary>
    public static string ToCurrencyString(this double amount, CurrencyType type, string format)
    {
        var number = Format(amount, format);
        if (type == CurrencyType.tokens)
            return number;
        return ICurrency.Exchange == ExchangeType.dollar ? "$" + number : number + "€";
    }

    public static string ToCurrencyString(this float amount, CurrencyType type, string format) =>
        ((double)amount).ToCurrencyString(type, format);

    public static string ToCurrencyString(this ICurrency currency, string format) =>
        currency.Amount.ToCurrencyString(currency.Type, format);

    private static string Format(double amount, string format) => amount.ToString(format, Texts.CurrentCulture);
}
