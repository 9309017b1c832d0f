using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

/// <summary>Where the lag for break stands.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum DeccisionStatusType
{
    /// <summary>Shots are awaited.</summary>
    [EnumMember(Value = "pending")] pending = 0,

    /// <summary>The winner is known.</summary>
    [EnumMember(Value = "finished")] finished = 1,

    /// <summary>The winner's choice to break or pass is known.</summary>
    [EnumMember(Value = "confirmed")] confirmed = 2,
}

/// <summary>How a match ended.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum ResultType
{
    [EnumMember(Value = "rival_disconnect")] rival_disconnect = 0,
    [EnumMember(Value = "self_disconnect")] self_disconnect = 1,
    [EnumMember(Value = "rival_inactivity")] rival_inactivity = 2,
    [EnumMember(Value = "self_inactivity")] self_inactivity = 3,
    [EnumMember(Value = "ok")] ok = 4,
}
