/*
 * Turns the embedded catalogue.json into a CatalogueData that has passed its rules. LoadShipped
 * opens the stream, deserialises it and hands the result to Check, which throws at the first
 * broken rule and otherwise returns the same object, so a caller never gets a refused catalogue
 * from it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Feltrise.Server.Catalogue;

public static class CatalogueLoader
{
    /// <summary>
    /// Keys and enum values are both read in snake case: MinAppVersion comes from min_app_version,
    /// and RoomKind.ScoreMultiplayer from "score_multiplayer".
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower) },
    };

    public static CatalogueData LoadShipped()
    {
        using var stream = ContentFiles.Open("catalogue.json")
            ?? throw new InvalidOperationException("The catalogue is missing from the build.");
        return Check(JsonSerializer.Deserialize<CatalogueData>(stream, Options)
            ?? throw new InvalidOperationException("The catalogue is empty."));
    }

    /// <summary>Refuses a catalogue that could pay out more than a room takes in.</summary>
    public static CatalogueData Check(CatalogueData catalogue)
    {
        var rooms = catalogue.Rooms.ToList();
        // Rooms, gold bags and tournaments share one id space, because Titled tries them in that
        // order and a repeated id would hide the later one.
        var ids = rooms.Select(r => r.Id).Concat(catalogue.Bags.Select(b => b.Id)).Concat(catalogue.Cups.Select(t => t.Id)).ToList();
        if (ids.Distinct().Count() != ids.Count)
            throw new InvalidOperationException("Room ids repeat in the catalogue.");
        CompetitionChecks.Check(catalogue);
        foreach (var room in rooms)
        {
            // With a fee of 1.50 and 2 players the prize may reach 3.00; a free room can only have
            // a prize of zero.
            if (room.Players < 1 || room.Fee < 0 || room.Prize < 0 || room.Prize > room.Fee * room.Players)
                throw new InvalidOperationException($"Room {room.Id} pays more than it takes in.");
            if (!catalogue.Icons.ContainsKey(room.Icon))
                throw new InvalidOperationException($"Room {room.Id} names an unknown icon.");
        }
        // LevelFor needs a level that a player with no wins already reaches, and falls back on
        // Levels[0], which an empty list lacks.
        if (catalogue.Levels.Count == 0 || catalogue.Levels.All(l => l.MinWins != 0))
            throw new InvalidOperationException("The catalogue needs a first level from zero wins.");
        return catalogue;
    }
}
