namespace Feltrise.Match.Displays;

/// <summary>One life of the lives row: a cue ball while the life is left, its empty socket once it is lost.</summary>
public sealed class LifeToggle(float size = 22) : BallIcon(0, size)
{
    public bool IsOn
    {
        get => !IsEmpty;
        set => Ball = value ? 0 : Empty;
    }
}
