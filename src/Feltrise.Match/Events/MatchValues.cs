using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Events;

/// <summary>A ball shared by reference: the first ball the aiming guide predicts the cue ball will hit.</summary>
public sealed class BallValue : ValueObject<BallBehaviour?>
{
    public override BallBehaviour? Value { get => value; set => this.value = value; }
}

/// <summary>The shot being built: the mode sets it, the controls write into it, the mode plays it.</summary>
public sealed class ShotModelValue : ValueObject<ShotModel?>
{
    public override ShotModel? Value { get => value; set => this.value = value; }
}
