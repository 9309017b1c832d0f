using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Match.RuleSets;
using Newtonsoft.Json.Linq;

namespace Feltrise.Match.Models;

/// <summary>
/// The settings of one 8-ball match: called shots (on unless the record says otherwise), the turn time and the rack's
/// shift. The game record's "WPA" and "time" rules and its first drawn number are read only when the record carries
/// both its rules and its drawn numbers.
/// </summary>
public sealed class EightballPreferences : Preferences
{
    public EightballPreferences(IGame? game, EightBallRuleSet rules)
    {
        RuleSet = rules;
        if (game?.Rules is not { } settings || game.Random is not { } random)
            return;
        if (settings.TryGetValue("WPA", out var wpa) && wpa is not null)
            WPA = ToBool(wpa);
        if (settings.TryGetValue("time", out var time) && time is not null)
            Time = ToFloat(time);
        if (random.Count > 0)
            Variation = random[0];
    }

    /// <summary>After the break every shot is called (a ball and a pocket, or a safety) before the power bar wakes.</summary>
    public bool WPA { get; set; } = true;

    public EightBallRuleSet RuleSet { get; set; }

    // The rules come as JSON: a flag, a number, or either written as text.
    private static bool ToBool(JToken value) => value.Type switch
    {
        JTokenType.Boolean => value.Value<bool>(),
        JTokenType.Integer or JTokenType.Float => value.Value<double>() != 0,
        _ => bool.TryParse((string?)value, out var flag)
            ? flag
            : double.TryParse((string?)value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number != 0,
    };

    private static float ToFloat(JToken value) => value.Type == JTokenType.String
        ? float.Parse((string)value!, CultureInfo.InvariantCulture)
        : value.Value<float>();
}
