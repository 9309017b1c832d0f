namespace Feltrise.Api.Configs;

/// <summary>
/// Groups a start-up component's fields under a heading ("Views", "Controllers", "Events") for whoever edits the
/// component's settings. It changes nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class FoldoutAttribute(string name, bool foldEverything = false, bool readOnly = false, bool styled = false) : Attribute
{
    public string Name { get; } = name;
    public bool FoldEverything { get; } = foldEverything;
    public bool ReadOnly { get; } = readOnly;
    public bool Styled { get; } = styled;
}
