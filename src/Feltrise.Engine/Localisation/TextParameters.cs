using System.Collections;
using System.Globalization;
using System.Text;

namespace Feltrise.Engine.Localisation;

/// <summary>
/// Fills "{name}" and "{0}" (optionally "{name:format}") in a text. Values are written in the given culture; a
/// placeholder without a value, and any other brace, stays as it is, so a translation can never make this throw.
/// </summary>
public static class TextParameters
{
    /// <summary>
    /// Fills named placeholders from a dictionary or the properties of an object (an anonymous object, say),
    /// and positional ones from <paramref name="positional"/>.
    /// </summary>
    public static string Apply(string text, object? named, IReadOnlyList<object?> positional, CultureInfo culture)
    {
        if (!text.Contains('{'))
            return text;
        var lookup = NamedValues(named);
        var output = new StringBuilder(text.Length + 16);
        var at = 0;
        for (var open = text.IndexOf('{'); open >= 0; open = text.IndexOf('{', open + 1))
        {
            var close = text.IndexOf('}', open + 1);
            if (close < 0)
                break;
            var inside = text.AsSpan(open + 1, close - open - 1);
            if (inside.Contains('{'))
                continue;
            var colon = inside.IndexOf(':');
            var key = (colon < 0 ? inside : inside[..colon]).ToString();
            var format = colon < 0 ? null : inside[(colon + 1)..].ToString();
            if (!TryValue(key, lookup, positional, out var value))
                continue;
            output.Append(text, at, open - at).Append(Write(value, format, culture));
            at = close + 1;
            open = close;
        }
        return output.Append(text, at, text.Length - at).ToString();
    }

    private static bool TryValue(string key, Func<string, (bool, object?)>? lookup, IReadOnlyList<object?> positional, out object? value)
    {
        value = null;
        if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            if (index >= positional.Count)
                return false;
            value = positional[index];
            return true;
        }
        if (lookup is null)
            return false;
        (var found, value) = lookup(key);
        return found;
    }

    private static string Write(object? value, string? format, CultureInfo culture) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(format, culture),
        _ => value.ToString() ?? "",
    };

    private static Func<string, (bool, object?)>? NamedValues(object? named) => named switch
    {
        null => null,
        IDictionary<string, object?> map => key => map.TryGetValue(key, out var v) ? (true, v) : (false, null),
        IReadOnlyDictionary<string, object?> map => key => map.TryGetValue(key, out var v) ? (true, v) : (false, null),
        IDictionary map => key => map.Contains(key) ? (true, map[key]) : (false, null),
        _ => key => named.GetType().GetProperty(key) is { CanRead: true } property && property.GetIndexParameters().Length == 0
            ? (true, property.GetValue(named))
            : (false, null),
    };
}
