/*
 * Ties the backend's texts to enum values through StringEnumConverter, for use by the room, gold
 * bag and tournament records. A text that matches no member makes the read fail, while an absent
 * key leaves a new record at the value numbered 0, such as vs or created.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

// On the wire each value is the text given; in form fields, the member's name.

[JsonConverter(typeof(StringEnumConverter))]
public enum GameType
{
    [EnumMember(Value = "1vs1")] vs = 0,
    [EnumMember(Value = "score")] score = 1,
    /// <summary>
    /// The text has a space and the name an underscore, so the wire and form spellings differ.
    /// </summary>
    [EnumMember(Value = "score multiplayer")] score_multiplayer = 2,
    [EnumMember(Value = "bag")] bag = 3,
    /// <summary>
    /// The text is plural, the name singular: "tournaments" reads as tournament.
    /// </summary>
    [EnumMember(Value = "tournaments")] tournament = 4,
}

[JsonConverter(typeof(StringEnumConverter))]
public enum TournamentType
{
    [EnumMember(Value = "1vs1")] vs = 0,
    [EnumMember(Value = "score")] score = 1,
}

[JsonConverter(typeof(StringEnumConverter))]
public enum FeeType
{
    [EnumMember(Value = "unique")] unique = 0,
    [EnumMember(Value = "game")] game = 1,
}

[JsonConverter(typeof(StringEnumConverter))]
public enum ChampionshipType
{
    [EnumMember(Value = "none")] none = 0,
    [EnumMember(Value = "national")] national = 1,
    [EnumMember(Value = "european")] european = 2,
}

[JsonConverter(typeof(StringEnumConverter))]
public enum LeagueState
{
    [EnumMember(Value = "created")] created = 0,
    [EnumMember(Value = "started")] started = 1,
    [EnumMember(Value = "finished")] finished = 2,
    [EnumMember(Value = "closed")] closed = 3,
    [EnumMember(Value = "cancelled")] cancelled = 4,
}
