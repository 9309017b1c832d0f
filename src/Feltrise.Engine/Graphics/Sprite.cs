using System.Numerics;
using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>A region of a texture to draw, with the point it is placed by (fractions of the region, 0.5 = centre).</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, SKRect rect, Vector2 pivot)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
    }

    public Texture Texture { get; }
    public SKRect Rect { get; }
    public Vector2 Pivot { get; }

    public SKImage Image => Texture.Image;

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Whole(Texture texture) =>
        new(texture, new SKRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));

    public override string ToString() => $"{Texture.Name} {Rect.Width}x{Rect.Height}";
}
