using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

/// <summary>How a match or one game of it stands for one player.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum MatchStateType
{
    [EnumMember(Value = "winner")] winner = 0,
    [EnumMember(Value = "loser")] loser = 1,
    [EnumMember(Value = "incidence")] incidence = 2,
    [EnumMember(Value = "draw")] draw = 3,
    [EnumMember(Value = "pending")] pending = 4,
}

/// <summary>The outcome of a bracket encounter, from the first (local) player's side.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum EncounterResultType
{
    [EnumMember(Value = "local")] local = 0,
    [EnumMember(Value = "away")] away = 1,
    [EnumMember(Value = "any")] any = 2,
    [EnumMember(Value = "pending")] pending = 3,
    [EnumMember(Value = "incidence")] incidence = 4,
}

/// <summary>The outcome of one game of an encounter.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum MatchResultType
{
    [EnumMember(Value = "local")] local = 0,
    [EnumMember(Value = "away")] away = 1,
    [EnumMember(Value = "any")] any = 2,
    [EnumMember(Value = "incidence")] incidence = 3,
    [EnumMember(Value = "draw")] draw = 4,
}
