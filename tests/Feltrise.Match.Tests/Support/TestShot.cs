using System.Numerics;
using Feltrise.Match.Models;

namespace Feltrise.Match.Tests.Support;

/// <summary>A plain shot, as a mode's own shot type would be.</summary>
public sealed class TestShot : ShotModel
{
    public TestShot() { }

    public TestShot(ShotModel source) : base(source) { }

    public override Vector2 Direction { get; set; } = Vector2.UnitX;
    public override Vector2 Effect { get; set; }
    public override float Power { get; set; }
}
