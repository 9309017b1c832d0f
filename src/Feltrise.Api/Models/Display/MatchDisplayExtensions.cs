using System.Globalization;
using Feltrise.Api.Configs;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Models;

public static class CompetitorExtensions
{
    /// <summary>The podium icon of a winner or loser, the incidence or draw icon; pending shows only when asked.</summary>
    public static string ToSprite(this MatchStateType state, bool includePending) => state switch
    {
        MatchStateType.winner or MatchStateType.loser => SpriteAssets.Tag(SpriteAssets.Poles[(int)state]),
        MatchStateType.incidence => SpriteAssets.Tag(SpriteAssets.Incidence),
        MatchStateType.draw => SpriteAssets.Tag(SpriteAssets.Draw),
        MatchStateType.pending => includePending ? SpriteAssets.Tag(SpriteAssets.Incidence) : "",
        _ => "",
    };

    /// <summary>An encounter's outcome for one side: undecided ("any") is pending, pending is an incidence.</summary>
    public static MatchStateType ToMatchStateType(this EncounterResultType result, bool isLocal) => result switch
    {
        EncounterResultType.local => isLocal ? MatchStateType.winner : MatchStateType.loser,
        EncounterResultType.away => isLocal ? MatchStateType.loser : MatchStateType.winner,
        EncounterResultType.any => MatchStateType.pending,
        _ => MatchStateType.incidence,
    };
}

public static class TournamentSingleMatchExtensions
{
    /// <summary>One game's outcome for one side: "any" is a draw, an incidence or draw is an incidence.</summary>
    public static MatchStateType ToMatchStateType(this ITournamentSingleMatch match, bool isLocal) => match.Result switch
    {
        MatchResultType.local => isLocal ? MatchStateType.winner : MatchStateType.loser,
        MatchResultType.away => isLocal ? MatchStateType.loser : MatchStateType.winner,
        MatchResultType.any => MatchStateType.draw,
        _ => MatchStateType.incidence,
    };
}

public static class ParticipantExtensions
{
    /// <summary>The podium icon for the first three places, the number for the others.</summary>
    public static string PositionToSpriteAsset(this IParticipant participant) => participant.Position is >= 1 and <= 3
        ? SpriteAssets.Tag(SpriteAssets.Poles[participant.Position - 1])
        : string.Format(CultureInfo.CurrentCulture, "{0}", participant.Position);

    public static string ScoreToString(this IParticipant participant) => participant.Score is { } score
        ? string.Format(CultureInfo.CurrentCulture, "{0}pts", score)
        : ScriptLocalizations.Result.Label.Match_state.Pending;
}
