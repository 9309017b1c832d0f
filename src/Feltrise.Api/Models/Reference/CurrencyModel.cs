using System.Runtime.Serialization;
using Feltrise.Engine.Localisation;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

[JsonConverter(typeof(StringEnumConverter))]
public enum CurrencyType
{
    [EnumMember(Value = "real")] cash = 0,
    [EnumMember(Value = "fake")] tokens = 1,
}

/// <summary>How cash amounts are written: "$" before the number, or "€" after it.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum ExchangeType
{
    [EnumMember(Value = "€")] euro = 0,
    [EnumMember(Value = "$")] dollar = 1,
}

/// <summary>An amount of cash or tokens.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ICurrency, CurrencyModel>))]
public interface ICurrency : IPropertyNotifier
{
    CurrencyType Type { get; }
    double Amount { get; }

    /// <summary>The amount alone, in <paramref name="format"/> and the interface language's culture.</summary>
    string ToString(string format);

    /// <summary>The cash symbol that the app details chose; dollar until they are read.</summary>
    static ExchangeType Exchange { get; internal set; } = ExchangeType.dollar;
}

public class CurrencyModel : BaseModel, ICurrency
{
    private CurrencyType type;
    private double amount;

    [JsonProperty("type")] public CurrencyType Type { get => type; set => SetField(ref type, value); }
    [JsonProperty("amount")] public double Amount { get => amount; set => SetField(ref amount, value); }

    public string ToString(string format) => amount.ToString(format, Texts.CurrentCulture);
}
