using Feltrise.Match.Balls;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Models;

/// <summary>The call of an 8-ball shot: which ball into which pocket, or a safety.</summary>
public sealed class ShotCalledModel
{
    public ShotCalledModel() { }

    /// <summary>The copy names the same ball and pocket.</summary>
    public ShotCalledModel(ShotCalledModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Ball = source.Ball;
        Pocket = source.Pocket;
        IsSafetyShot = source.IsSafetyShot;
    }

    public BallBehaviour? Ball { get; set; }
    public PocketBehaviour? Pocket { get; set; }
    public bool IsSafetyShot { get; set; }
}

/// <summary>A shot that carries a call.</summary>
public interface ICallShot
{
    ShotCalledModel ShootCalled { get; set; }
}
