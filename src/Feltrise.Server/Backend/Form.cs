using System.Globalization;

namespace Feltrise.Server.Backend;

/// <summary>Typed reads of a backend form, each refusing a missing or malformed field with <see cref="BadField"/>.</summary>
public sealed class Form(IFormCollection fields, Texts texts)
{
    public const int MaxTextLength = 256;

    public IFormCollection Fields => fields;

    public BadField Malformed(string name) => new(texts.MalformedField(name));

    public string? Optional(string name) => fields.TryGetValue(name, out var value) ? value.ToString() : null;

    public string Text(string name, int maxLength = MaxTextLength)
    {
        var value = Optional(name);
        if (string.IsNullOrEmpty(value))
            throw new BadField(texts.MissingField(name));
        if (value.Length > maxLength)
            throw new BadField(texts.MalformedField(name));
        return value;
    }

    public string TextOrEmpty(string name, int maxLength = MaxTextLength)
    {
        var value = Optional(name) ?? "";
        return value.Length <= maxLength ? value : throw new BadField(texts.MalformedField(name));
    }

    public int Int(string name, int min = 0, int max = int.MaxValue)
    {
        var value = Text(name, 16);
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
            throw new BadField(texts.MalformedField(name));
        return number;
    }

    /// <summary>A number in the device's culture: a comma or a point as decimal separator. NaN and infinities are refused.</summary>
    public float Float(string name)
    {
        var value = Text(name, 32);
        return Numbers.TryParseAnyCulture(value, out var number) ? number : throw new BadField(texts.MalformedField(name));
    }

    public T Enum<T>(string name) where T : struct, Enum
    {
        var value = Text(name, 32);
        return System.Enum.TryParse<T>(value, ignoreCase: false, out var parsed) && System.Enum.IsDefined(parsed) && !value.Any(char.IsDigit)
            ? parsed
            : throw new BadField(texts.MalformedField(name));
    }
}
