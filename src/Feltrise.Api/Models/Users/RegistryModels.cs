/*
 * Models the rows of two histories, money movements and games, as getter-only interfaces over
 * classes that Json.NET fills through public setters. The converter attribute on each interface
 * names the class to create, so a list declared by interface can be read. Money values are nested
 * ICurrency records read by their own converter, and a row's id lets a refresh find it again and
 * set new values on it.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>One movement of the money history.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IEconomicRegistry, EconomicRegistryModel>))]
public interface IEconomicRegistry : IHasId, IPropertyNotifier
{
    string? Description { get; }

    /// <summary>The amount moved.</summary>
    ICurrency? Outcome { get; }

    /// <summary>The balance after the movement.</summary>
    ICurrency? Balance { get; }

    string? AppIcon { get; }
    DateTime CreationDate { get; }
}

public class EconomicRegistryModel : BaseModel, IEconomicRegistry
{
    private int id;
    private string? description;
    private ICurrency? outcome;
    private ICurrency? balance;
    private string? appIcon;
    private DateTime creationDate;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    /// <summary>
    /// Set with SetField, not with the SetRelayed that UserModel uses for records whose notices it
    /// passes on: replacing the whole amount goes through this row, but a change inside the same
    /// ICurrency is not relayed by it.
    /// </summary>
    [JsonProperty("result_money")] public ICurrency? Outcome { get => outcome; set => SetField(ref outcome, value); }
    [JsonProperty("current_balance")] public ICurrency? Balance { get => balance; set => SetField(ref balance, value); }
    [JsonProperty("icon_game")] public string? AppIcon { get => appIcon; set => SetField(ref appIcon, value); }
    /// <summary>
    /// Has no converter of its own, unlike the dates in DateRangeModel, so it is read as a date and
    /// not as seconds from now. A row without the key keeps DateTime.MinValue.
    /// </summary>
    [JsonProperty("created_at")] public DateTime CreationDate { get => creationDate; set => SetField(ref creationDate, value); }
}

/// <summary>One game of the game history.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IGameRegistry, GameRegistryModel>))]
public interface IGameRegistry : IHasId, IPropertyNotifier
{
    string? Description { get; }

    /// <summary>The money that the game won or cost.</summary>
    ICurrency? Outcome { get; }

    string? Icon { get; }
    DateTime CreationDate { get; }
}

public class GameRegistryModel : BaseModel, IGameRegistry
{
    private int id;
    private string? description;
    private ICurrency? outcome;
    private string? icon;
    private DateTime creationDate;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    /// <summary>
    /// The nested type tells cash from tokens: {"type": "fake", "amount": 5} is 5 tokens.
    /// </summary>
    [JsonProperty("result_money")] public ICurrency? Outcome { get => outcome; set => SetField(ref outcome, value); }
    [JsonProperty("icon")] public string? Icon { get => icon; set => SetField(ref icon, value); }
    [JsonProperty("created_at")] public DateTime CreationDate { get => creationDate; set => SetField(ref creationDate, value); }
}
