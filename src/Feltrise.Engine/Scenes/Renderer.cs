using System.Numerics;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Engine.Scenes;

/// <summary>
/// Draws its scene object into the world. A <see cref="Ui.Widgets.WorldView"/> draws every enabled renderer of the
/// active scene through its camera, lowest <see cref="SortOrder"/> first and in tree order among equals; the canvas
/// comes in world units with the object's position, rotation and scale (through its parents) already applied.
/// Renderers live on plain scene objects, not on interface elements.
/// <para>
/// Physics steps at a fixed rate while frames come at any rate, so a body moved by physics is drawn between its last
/// two steps: the body keeps where it was before its latest step and where it is now, and its renderer draws at
/// <see cref="Interpolate"/>(before, now), which blends by <see cref="Clock.PhysicsAlpha"/> (1 while nothing steps).
/// Whatever changes the picture asks for a frame with <see cref="Redraw.Request"/>; moving the object does that itself.
/// </para>
/// </summary>
public abstract class Renderer : Component
{
    private int sortOrder;

    /// <summary>Lower orders draw first, under higher ones.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            Redraw.Request();
        }
    }

    /// <summary>Draws in world units, y down.</summary>
    public abstract void Draw(SKCanvas canvas);

    /// <summary>Where a body stands on screen between physics steps.</summary>
    public static Vector2 Interpolate(Vector2 before, Vector2 now) => Vector2.Lerp(before, now, Clock.PhysicsAlpha);

    /// <summary>The object's transform into the world: its scale, rotation and position, then its parents'.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            for (var node = SceneObject; node is not null and not Element; node = node.Parent)
                matrix *= Matrix3x2.CreateScale(node.Scale) * Matrix3x2.CreateRotation(node.Rotation) * Matrix3x2.CreateTranslation(node.Position);
            return matrix;
        }
    }
}
