namespace Feltrise.Api.Configs;

/// <summary>A scene of the build, by its build index; -1 names none.</summary>
public sealed class SceneReference
{
    public int BuildIndex { get; set; } = -1;

    public bool IsSet => BuildIndex >= 0;

    public override string ToString() => IsSet ? $"scene {BuildIndex}" : "no scene";
}
