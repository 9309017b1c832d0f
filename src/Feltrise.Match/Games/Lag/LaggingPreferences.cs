using Feltrise.Api.Models;
using Feltrise.Match.Models;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// The settings of a lag for break: a minute for the shot, or whatever the backend's lag record allows.
/// </summary>
public sealed class LaggingPreferences : Preferences
{
    public const float DefaultSeconds = 60;

    public LaggingPreferences(IOnlineTournamentGame? game)
    {
        Time = game?.DecissionGame is { } lag ? lag.Timeout : DefaultSeconds;
    }
}
