using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Screens.Controls;

/// <summary>
/// A label that shows a term's text with named parameters filled in ("{Type} {Amount}"). Setting a parameter
/// writes the text anew; a parameter not yet given stays out of sight rather than showing its placeholder.
/// </summary>
public class TermLabel : Label
{
    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);
    private string term;

    public TermLabel(string term, TextStyle? style = null, params string[] parameterNames) : base("", style)
    {
        this.term = term;
        foreach (var name in parameterNames)
            parameters[name] = "";
        Refresh();
    }

    public string Term { get => term; set { if (term != value) { term = value; Refresh(); } } }

    public string? GetParameterValue(string name) => parameters.GetValueOrDefault(name) as string;

    /// <summary>Sets one parameter; <paramref name="localize"/> takes the value as a term and shows its text.</summary>
    public void SetParameterValue(string name, string value, bool localize = false)
    {
        parameters[name] = localize ? Texts.Get(value) : value;
        Refresh();
    }

    private void Refresh() => Text = Texts.Get(term, parameters);
}
