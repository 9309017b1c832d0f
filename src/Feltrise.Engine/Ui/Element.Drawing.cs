using System.Numerics;
using SkiaSharp;

namespace Feltrise.Engine.Ui;

// Drawing the tree, and mapping points into it for hit tests.
public partial class Element
{
    /// <summary>Below this the subtree is not drawn at all.</summary>
    internal const float InvisibleAlpha = 0.001f;

    internal void DrawTree(DrawContext context)
    {
        PaintedArea = SKRectI.Empty;
        if (!ActiveSelf || IsDestroyed)
            return;
        var alpha = context.Alpha * (group?.Alpha ?? 1f);
        if (alpha <= InvisibleAlpha)
            return;
        var canvas = context.Canvas;
        var saved = canvas.Save();
        ApplyTransform(canvas);
        PaintedArea = ToWindow(canvas.TotalMatrix, context.Origin);
        var local = context.WithAlpha(alpha);
        if (!DrawCached(local))
            DrawContents(local);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The element and its children, in this element's space.</summary>
    private void DrawContents(DrawContext context)
    {
        OnDraw(context);
        if (ClipChildren)
            context.Canvas.ClipRect(Bounds, antialias: true);
        var clip = ClipChildren ? ToWindow(context.Canvas.TotalMatrix, context.Origin) : SKRectI.Empty;
        var painted = PaintedArea;
        foreach (var child in Children)
        {
            if (child is not Element element)
                continue;
            element.DrawTree(context);
            painted = Covering(painted, ClipChildren ? SKRectI.Intersect(element.PaintedArea, clip) : element.PaintedArea);
        }
        PaintedArea = painted;
        OnDrawOver(context);
    }

    private static SKRectI Covering(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    private void ApplyTransform(SKCanvas canvas)
    {
        if (Scale == Vector2.One && Rotation == 0)
            return;
        var px = Bounds.Left + Bounds.Width * pivot.X;
        var py = Bounds.Top + Bounds.Height * pivot.Y;
        canvas.Translate(px, py);
        if (Rotation != 0)
            canvas.RotateRadians(Rotation);
        canvas.Scale(Scale.X, Scale.Y);
        canvas.Translate(-px, -py);
    }

    /// <summary>Draws the element itself, under its children.</summary>
    protected virtual void OnDraw(DrawContext context) { }

    /// <summary>Draws over the children (a focus ring, a scroll bar).</summary>
    protected virtual void OnDrawOver(DrawContext context) { }

    // ---- Hit testing.

    /// <summary>Maps a canvas point into this element's unscaled box space, through every scale above it.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        var chain = new List<Element>();
        for (Element? node = this; node is not null; node = node.ParentElement)
            chain.Add(node);
        var point = canvasPoint;
        for (var i = chain.Count - 1; i >= 0; i--)
            point = chain[i].Unapply(point);
        return point;
    }

    private Vector2 Unapply(Vector2 point)
    {
        if (Scale == Vector2.One && Rotation == 0)
            return point;
        var pivotPoint = new Vector2(Bounds.Left + Bounds.Width * pivot.X, Bounds.Top + Bounds.Height * pivot.Y);
        var offset = point - pivotPoint;
        if (Rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-Rotation);
            offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        var sx = Scale.X == 0 ? float.PositiveInfinity : 1 / Scale.X;
        var sy = Scale.Y == 0 ? float.PositiveInfinity : 1 / Scale.Y;
        return pivotPoint + offset * new Vector2(sx, sy);
    }

    /// <summary>Whether a point in this element's box space lands on it; widgets with round shapes may narrow this.</summary>
    public virtual bool Contains(Vector2 localPoint) => Bounds.Contains(localPoint.X, localPoint.Y);
}
