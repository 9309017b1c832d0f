namespace Feltrise.Shell;

/// <summary>The two shapes a template is drawn for: wider than tall, or taller than wide.</summary>
public enum Orientation
{
    Landscape,
    Portrait,
}
