using System.Text.Json;
using Feltrise.Server.Players;

namespace Feltrise.Server.Matches;

public sealed record NetworkRoomShape(string Name, string Password, bool Host);

/// <summary>A game record; "photon" only for matches between two devices.</summary>
public sealed record GameShape(int Id, string Name, string GameMode, Dictionary<string, JsonElement> Rules,
    IReadOnlyList<PlayerShape> Players, object? Skin, IReadOnlyList<float> ArrayFloat, NetworkRoomShape? Photon);

public sealed record ParticipantShape(int Id, string Username, int? Country, string Photo, StatisticsShape FakeStatistics,
    StatisticsShape RealStatistics, int Position, CurrencyShape Reward, int? Score);

/// <summary>The verdict of a match for the player who asks.</summary>
public sealed record RoomMatchShape(string State, IReadOnlyList<ParticipantShape> Players);
