/*
 * Describes the shop's offers, where a bonus is a purchase with one more amount. The declared
 * interface decides which class the JSON becomes: IPurchase names PurchaseModel and IBonus names
 * BonusModel. The class in turn fixes the DepositType, so an offer has to be read through the
 * right interface to report the right kind.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

[JsonConverter(typeof(StringEnumConverter))]
public enum DepositType
{
    [EnumMember(Value = "purchase")] purchase = 0,
    [EnumMember(Value = "bonus")] bonus = 1,
}

/// <summary>A deposit offer of the shop.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IPurchase, PurchaseModel>))]
public interface IPurchase : IHasId, IPropertyNotifier
{
    string? Name { get; }
    string? Description { get; }

    /// <summary>The amount to pay.</summary>
    double Deposit { get; }

    DepositType Type { get; }
}

/// <summary>A bonus offer: a deposit that brings an extra amount.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IBonus, BonusModel>))]
public interface IBonus : IPurchase
{
    /// <summary>
    /// Separate from Deposit, which is still what the player pays: with a deposit of 20 and an
    /// amount of 5, the price is 20 and the extra is 5.
    /// </summary>
    double Amount { get; }
}

public class PurchaseModel : BaseModel, IPurchase
{
    private int id;
    private string? name;
    private string? description;
    private double deposit;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    [JsonProperty("deposit")] public double Deposit { get => deposit; set => SetField(ref deposit, value); }

    /// <summary>Fixed by the kind of offer, whatever the JSON holds.</summary>
    public virtual DepositType Type => DepositType.purchase;
}

public class BonusModel : PurchaseModel, IBonus
{
    private double amount;

    [JsonProperty("amount")] public double Amount { get => amount; set => SetField(ref amount, value); }

    /// <summary>
    /// Overridden, not hidden, so a bonus held as an IPurchase still reports bonus.
    /// </summary>
    public override DepositType Type => DepositType.bonus;
}
