/*
 * Holds the record shapes for matches that need more than the base game: a shared room, a
 * tournament type, or both. Each interface names its model through ServiceCreationConverter, so
 * the type a caller asks for decides which class is built; nothing in the JSON picks it. A record
 * asked for as IOnlineGame therefore has no property to take its tournament_modes key.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>The room of the room service that both devices of a match join.</summary>
[JsonConverter(typeof(ServiceCreationConverter<INetworkRoom, NetworkRoomModel>))]
public interface INetworkRoom : IPropertyNotifier
{
    string? RoomName { get; }
    string? Password { get; }

    /// <summary>This device creates the room.</summary>
    bool Host { get; set; }
}

public class NetworkRoomModel : BaseModel, INetworkRoom
{
    private string? roomName;
    private string? password;
    /// <summary>
    /// False when the key is absent, so a device creates the room only if host is sent as true or
    /// set through the interface.
    /// </summary>
    private bool host;

    [JsonProperty("name")] public string? RoomName { get => roomName; set => SetField(ref roomName, value); }
    [JsonProperty("password")] public string? Password { get => password; set => SetField(ref password, value); }
    [JsonProperty("host")] public bool Host { get => host; set => SetField(ref host, value); }
}

/// <summary>A match between two devices.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IOnlineGame, OnlineGameModel>))]
public interface IOnlineGame : IGame
{
    INetworkRoom? NetworkRoom { get; }
}

public class OnlineGameModel : GameModel, IOnlineGame
{
    private INetworkRoom? networkRoom;

    [JsonProperty("photon")] public INetworkRoom? NetworkRoom { get => networkRoom; set => SetField(ref networkRoom, value); }
}

/// <summary>A tournament match played alone.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournamentGame, TournamentGameModel>))]
public interface ITournamentGame : IGame
{
    TournamentType TournamentType { get; }
}

public class TournamentGameModel : GameModel, ITournamentGame
{
    private TournamentType tournamentType;

    [JsonProperty("tournament_modes")] public TournamentType TournamentType { get => tournamentType; set => SetField(ref tournamentType, value); }
}

/// <summary>A tournament match between two devices, or one watched; it may open with the lag for break.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IOnlineTournamentGame, OnlineTournamentGameModel>))]
public interface IOnlineTournamentGame : IOnlineGame, ITournamentGame
{
    IDecissionGame? DecissionGame { get; }
}

/// <summary>
/// A class can have only one base, so this one takes the room from OnlineGameModel and declares the
/// tournament type again. It is therefore no TournamentGameModel: test for ITournamentGame to cover
/// both.
/// </summary>
public class OnlineTournamentGameModel : OnlineGameModel, IOnlineTournamentGame
{
    private TournamentType tournamentType;
    private IDecissionGame? decissionGame;

    [JsonProperty("tournament_modes")] public TournamentType TournamentType { get => tournamentType; set => SetField(ref tournamentType, value); }
    /// <summary>
    /// Null when the record holds no initial_shot, so readers check it before they use the lag.
    /// </summary>
    [JsonProperty("initial_shot")] public IDecissionGame? DecissionGame { get => decissionGame; set => SetField(ref decissionGame, value); }
}
