using System.Numerics;

namespace Feltrise.Match.Models;

/// <summary>The shot that the controls build and the mode plays.</summary>
public abstract class ShotModel
{
    protected ShotModel() { }

    /// <summary>Copies through the properties, in the order direction, effect, power.</summary>
    protected ShotModel(ShotModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Direction = source.Direction;
        Effect = source.Effect;
        Power = source.Power;
    }

    /// <summary>Unit vector of the stroke on the table.</summary>
    public abstract Vector2 Direction { get; set; }

    /// <summary>Where the tip meets the cue ball: x side spin (right +), y top (+) or back (−) spin, each −1 to 1.</summary>
    public abstract Vector2 Effect { get; set; }

    /// <summary>The stroke's force, from <see cref="Constants.MinPower"/> to <see cref="Constants.MaxPower"/>.</summary>
    public abstract float Power { get; set; }
}
