/*
 * Reads a score post from its numbered form fields and converts its scores to and from the text
 * kept with a seat.
 */
using System.Globalization;
using Feltrise.Server.Backend;

namespace Feltrise.Server.Matches;

/// <summary>A score post: which match, how it ended and each player's score.</summary>
public sealed record Report(int MatchId, string MatchName, ResultType Result, IReadOnlyList<(int PlayerId, float Score)> Scores)
{
    public const int MaxPlayers = 16;

    public static Report Read(Form form)
    {
        var scores = new List<(int, float)>();
        // Numbering starts at 1 and stops at the first missing id, so player3 is not read when
        // player2 is absent. A seventeenth player is refused as malformed.
        for (var n = 1; form.Optional($"player{n}_id") is not null; n++)
        {
            if (n > MaxPlayers)
                throw form.Malformed($"player{n}_id");
            scores.Add((form.Int($"player{n}_id", 1), form.Float($"player{n}_score")));
        }
        return new Report(form.Int("match", 1), form.Text("match_name"), form.Enum<ResultType>("type_result"), scores);
    }

    /// <summary>
    /// The cast to a nullable float makes an absent player give null instead of 0; for a duplicated
    /// id the first score counts.
    /// </summary>
    public float? ScoreOf(int playerId) => Scores.Where(s => s.PlayerId == playerId).Select(s => (float?)s.Score).FirstOrDefault();

    /// <summary>Stored with the seat: "id:score" pairs.</summary>
    public string ScoresText => string.Join(';', Scores.Select(s => $"{s.PlayerId}:{s.Score.ToString("R", CultureInfo.InvariantCulture)}"));

    /// <summary>
    /// Reverses ScoresText: "7:12.5;9:3" gives (7, 12.5) and (9, 3).
    /// </summary>
    public static IReadOnlyList<(int PlayerId, float Score)> ParseScores(string? text) =>
        string.IsNullOrEmpty(text)
            ? []
            : text.Split(';').Select(pair => pair.Split(':'))
                .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
}
