using System.Numerics;

namespace Feltrise.Match.Balls;

/// <summary>
/// How a ball shows: which way its face points as it rolls, and how far it has sunk into a pocket. Rolling without
/// slipping, a ball that travels d turns by d / radius about the axis at right angles to its path in the table
/// plane. The frame is the view's: x right, y down, z towards the eye.
/// </summary>
public sealed class BallLook(float radius)
{
    private Vector2 previousPosition;

    /// <summary>From the ball's own frame into the table's, now and before the last physics step.</summary>
    public Quaternion Orientation { get; set; } = Quaternion.Identity;
    public Quaternion PreviousOrientation { get; private set; } = Quaternion.Identity;

    /// <summary>0 on the cloth, 1 gone from sight into a pocket.</summary>
    public float Sink { get; set; }

    /// <summary>The orientation between the last two physics steps, for drawing at <paramref name="alpha"/>.</summary>
    public Quaternion At(float alpha) => Quaternion.Slerp(PreviousOrientation, Orientation, alpha);

    /// <summary>Turns by the distance rolled since the last step.</summary>
    public void Roll(Vector2 position)
    {
        PreviousOrientation = Orientation;
        var travel = position - previousPosition;
        previousPosition = position;
        var distance = travel.Length();
        if (distance < 1e-6f || radius <= 0)
            return;
        var axis = new Vector3(-travel.Y / distance, travel.X / distance, 0);
        Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, distance / radius) * Orientation);
    }

    /// <summary>Takes a position set directly (a placed ball) without rolling to it.</summary>
    public void Follow(Vector2 position)
    {
        previousPosition = position;
        PreviousOrientation = Orientation;
    }
}
