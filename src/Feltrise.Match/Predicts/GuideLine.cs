using System.Numerics;

namespace Feltrise.Match.Predicts;

/// <summary>A two-point line of the aiming guide, in world units; with no points it is not drawn.</summary>
public sealed class GuideLine
{
    public Vector2 Start { get; set; }
    public Vector2 End { get; set; }

    /// <summary>How many points it has: 2 while the guide runs, 0 when it is off.</summary>
    public int PositionCount { get; set; }

    public bool Visible { get; set; } = true;

    public bool IsDrawn => PositionCount >= 2 && Visible;

    public float Length => Vector2.Distance(Start, End);

    /// <summary>How far the dashes have scrolled along the line, in world units.</summary>
    public float TextureOffset { get; set; }
}
