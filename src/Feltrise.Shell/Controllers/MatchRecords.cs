using Feltrise.Api.Models;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// What a match and the screens around it share, since neither may know the other: the countdown that a match
/// awaits before play, the result screen, and the event a match raises once when it ends. The game gives the two
/// screens their templates and binds the event to the result screen.
/// </summary>
public static class MatchRecords
{
    /// <summary>Presented with the seconds to count; the presentation ends when "GO!" shows.</summary>
    public static IntViewController Countdown { get; set; } = new() { Name = "Countdown" };

    public static ResultViewController Result { get; set; } = new() { Name = "Result" };

    /// <summary>Raised by a match's mode with its result, once, when the match is over.</summary>
    public static MatchResultEvent MatchResult { get; set; } = new() { Name = "MatchResult" };
}
