using System.Numerics;

namespace Feltrise.Match.Models;

/// <summary>The shot of an 8-ball turn: direction, spin and power, and the call that goes with it.</summary>
public sealed class EightBallShot : ShotModel, ICallShot
{
    public EightBallShot() { }

    /// <summary>Copies the stroke; the copy's call is a new record naming the same ball and pocket.</summary>
    public EightBallShot(EightBallShot source) : base(source) => ShootCalled = new ShotCalledModel(source.ShootCalled);

    public override Vector2 Direction { get; set; }
    public override Vector2 Effect { get; set; }
    public override float Power { get; set; }
    public ShotCalledModel ShootCalled { get; set; } = new();
}
