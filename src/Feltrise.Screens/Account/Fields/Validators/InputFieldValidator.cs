using System.Text.RegularExpressions;
using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>
/// A typed text against one of <see cref="Patterns"/>: empty is nothing to judge, a match is valid. The patterns are
/// anchored, case-sensitive, and their <c>\w</c> takes any letter, so accented names pass.
/// </summary>
public sealed class InputFieldValidator : FieldValidator<string?>
{
    /// <summary>The patterns a template picks from by name, each with the reason shown when a text does not match.</summary>
    public static IReadOnlyList<NamedPattern> Patterns { get; } =
    [
        new("None", "", ""),
        new("Email", @"^([\w-]+(?:\.[\w-]+)*)@((?:[\w-]+\.)*\w[\w-]{0,66})\.([a-z]{2,6}(?:\.[a-z]{2})?)$", "Form/Reason/Email"),
        new("InsCode", "^[a-zA-Z0-9]{1,20}$", "Form/Reason/InsCode"),
        new("Nickname", "^[a-zA-Z0-9]{6,12}$", "Form/Reason/Nickname"),
    ];

    /// <summary>The regular expression itself; see <see cref="Use"/> to take one of <see cref="Patterns"/>.</summary>
    public string Pattern { get; set; } = "";

    private string reasonTerm = "";

    /// <summary>Takes the named pattern and its reason.</summary>
    public InputFieldValidator Use(string patternName)
    {
        var named = Patterns.FirstOrDefault(p => p.Name == patternName)
            ?? throw new ArgumentException($"No pattern is named \"{patternName}\".", nameof(patternName));
        Pattern = named.Pattern;
        reasonTerm = named.ReasonTerm;
        return this;
    }

    protected override string DefaultReason => reasonTerm.Length == 0 ? "" : Texts.Get(reasonTerm);

    // Regex caches the patterns it built lately, so building it on every keystroke stays cheap.
    public override void Evaluate(string? value) => State = string.IsNullOrEmpty(value) ? FieldState.none
        : Regex.IsMatch(value, Pattern) ? FieldState.valid
        : FieldState.invalid;
}

public sealed record NamedPattern(string Name, string Pattern, string ReasonTerm);
