using System.Numerics;
using Feltrise.Match.Models;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>The shot of a time-attack round: direction, spin and power, stored as they are.</summary>
public sealed class TimeAttackShot : ShotModel
{
    public TimeAttackShot() { }

    public TimeAttackShot(TimeAttackShot source) : base(source) { }

    public override Vector2 Direction { get; set; }
    public override Vector2 Effect { get; set; }
    public override float Power { get; set; }
}
