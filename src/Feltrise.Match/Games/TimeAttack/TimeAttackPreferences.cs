using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Match.Models;
using Newtonsoft.Json.Linq;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// The settings of one time-attack round: lives, the clock and the points of each thing that scores. The game
/// record's "lives" and "time" rules replace the defaults only when the record carries both its rules and its
/// drawn numbers; the first drawn number shifts the rack.
/// </summary>
public sealed class TimeAttackPreferences : Preferences
{
    public TimeAttackPreferences(IGame? game, TimeAttackRuleSet ruleSet)
    {
        RuleSet = ruleSet;
        if (game?.Rules is not { } rules || game.Random is not { } random)
            return;
        if (rules.TryGetValue("lives", out var lives) && lives is not null)
            Lives = ToInt(lives);
        if (rules.TryGetValue("time", out var time) && time is not null)
            Time = ToFloat(time);
        if (random.Count > 0)
            Variation = random[0];
    }

    public int Lives { get; set; } = 5;
    public int Score_Per_Ball { get; set; } = 2000;
    public int Score_Per_Time { get; set; } = 1;
    public int Score_Per_Live { get; set; } = 1000;
    public int Score_Per_Bonus { get; set; } = 4000;
    public TimeAttackRuleSet RuleSet { get; }

    // The rules come as JSON: a number, or a number written as text.
    private static int ToInt(JToken value) => value.Type == JTokenType.String
        ? (int)Math.Round(double.Parse((string)value!, CultureInfo.InvariantCulture))
        : value.Value<int>();

    private static float ToFloat(JToken value) => value.Type == JTokenType.String
        ? float.Parse((string)value!, CultureInfo.InvariantCulture)
        : value.Value<float>();
}
