using System.Numerics;
using Feltrise.Match.Models;

namespace Feltrise.Match.Games.Lag;

/// <summary>The lag's one stroke: straight up the table, no spin; only its power is the player's.</summary>
public sealed class LaggingShot : ShotModel
{
    public LaggingShot() { }

    public LaggingShot(LaggingShot source) : base(source) { }

    public override Vector2 Direction { get; set; } = Vector2.UnitX;
    public override Vector2 Effect { get; set; }
    public override float Power { get; set; }
}
