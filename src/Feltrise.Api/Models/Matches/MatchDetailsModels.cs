/*
 * Pairs a past match with its setting through one generic base that owns the keys and the change
 * handling, while the closed types only choose the type arguments, and with them how match and
 * room are read.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A past match with the room, gold bag or tournament it was played in.</summary>
public interface IMatchDetails<TMatch, TRoom>
{
    TMatch? Match { get; set; }
    TRoom? Room { get; set; }

    /// <summary>A text of the screen's own; it raises no notice.</summary>
    string? Description { get; set; }
}

public abstract class MatchDetailsModel<TMatch, TRoom> : BaseModel, IMatchDetails<TMatch, TRoom>
{
    private TMatch? match;
    private TRoom? room;

    [JsonProperty("match")] public TMatch? Match { get => match; set => SetField(ref match, value); }
    [JsonProperty("room")] public TRoom? Room { get => room; set => SetField(ref room, value); }
    public string? Description { get; set; }
}

/// <summary>
/// The converter sits on the closed interface and not on IMatchDetails because it needs one
/// concrete model to create, so callers ask for this type when they read JSON.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IRoomMatchDetails, RoomMatchDetailsModel>))]
public interface IRoomMatchDetails : IMatchDetails<IRoomMatch, IRoom>;

public class RoomMatchDetailsModel : MatchDetailsModel<IRoomMatch, IRoom>, IRoomMatchDetails;

/// <summary>
/// A gold bag's match has the same shape as a room's, so only the type of Room differs from the
/// room details.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IGoldBagMatchDetails, GoldBagMatchDetailsModel>))]
public interface IGoldBagMatchDetails : IMatchDetails<IRoomMatch, IGoldBag>;

public class GoldBagMatchDetailsModel : MatchDetailsModel<IRoomMatch, IGoldBag>, IGoldBagMatchDetails;

[JsonConverter(typeof(ServiceCreationConverter<ITournamentMatchDetails, TournamentMatchDetailsModel>))]
public interface ITournamentMatchDetails : IMatchDetails<ITournamentMatch, ITournament>;

public class TournamentMatchDetailsModel : MatchDetailsModel<ITournamentMatch, ITournament>, ITournamentMatchDetails;
