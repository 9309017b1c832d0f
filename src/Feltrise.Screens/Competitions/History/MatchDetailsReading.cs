using Feltrise.Api.Models;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Screens.Competitions.History;

/// <summary>
/// Turns a match details reply into the room and match models of its kind. The room says its kind by "game_modes";
/// a tournament's room may carry only "tournament_modes", and a room with neither is a gold bag's.
/// </summary>
public static class MatchDetailsReading
{
    public const string RoomKey = "room";
    public const string MatchKey = "match";
    public const string GameModesKey = "game_modes";
    public const string TournamentModesKey = "tournament_modes";
    public const string RoomNotFound = "Room not found.";

    public static (IMatch Match, IRoom Room) Read(JToken? data)
    {
        if ((data as JObject)?[RoomKey] is not JObject room)
            throw new InvalidOperationException(RoomNotFound);
        var match = data[MatchKey];
        if (room[GameModesKey] is { } modes)
        {
            return KindOf(modes) switch
            {
                GameType.vs or GameType.score or GameType.score_multiplayer => (Model<RoomMatchModel>(match), room.ToObject<RoomModel>()!),
                GameType.bag => GoldBag(room, match),
                GameType.tournament => Tournament(room, match),
                _ => throw new NotImplementedException($"No match details for games of kind {modes}"),
            };
        }
        return room.ContainsKey(TournamentModesKey) ? Tournament(room, match) : GoldBag(room, match);
    }

    private static GameType? KindOf(JToken modes)
    {
        try
        {
            return modes.ToObject<GameType>();
        }
        catch (Exception unreadable) when (unreadable is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static (IMatch, IRoom) GoldBag(JObject room, JToken? match) => (Model<RoomMatchModel>(match), room.ToObject<GoldBagModel>()!);

    private static (IMatch, IRoom) Tournament(JObject room, JToken? match) => (Model<TournamentMatchModel>(match), room.ToObject<TournamentModel>()!);

    /// <summary>A missing match reads as an empty one: the details screen still shows the room.</summary>
    private static T Model<T>(JToken? value) where T : new() =>
        value is null || value.Type == JTokenType.Null ? new T() : value.ToObject<T>(JsonSerializer.CreateDefault()) ?? new T();
}
