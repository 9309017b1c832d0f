using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Engine.Ui;

// A subtree drawn once into a picture and then copied in one draw, for parts of the interface that seldom change:
// a software renderer pays for each draw whatever its size.
public partial class Element
{
    // Bumped by changes that may alter any subtree's pixels at once (a sprite sheet filled, the language).
    private static int everyPictureVersion;

    private PixelCache? drawingCache;
    private int cachedVersion;
    private bool cachedInteraction;

    /// <summary>
    /// Whether this element and its children are painted into a picture of their pixels and copied from it while
    /// nothing under it changes. Whatever changes how the subtree looks goes through <see cref="Repaint"/> (every
    /// property of the tree does); while a canvas group above fades it, it is drawn directly.
    /// </summary>
    public bool CachesDrawing
    {
        get => drawingCache is not null;
        set
        {
            if (value == CachesDrawing)
                return;
            drawingCache?.Dispose();
            drawingCache = value ? new PixelCache() : null;
            Redraw.Request();
        }
    }

    /// <summary>How far the subtree's drawing reaches past this element's bounds (a shadow, a badge), in canvas units.</summary>
    public float CacheOutset { get; set; }

    /// <summary>Forgets the pictures of the subtrees this element is part of, and asks for a frame.</summary>
    public void Repaint()
    {
        ForgetPictures();
        Damage();
        Redraw.RequestPart();
    }

    /// <summary>
    /// Forgets the pictures of the subtrees this element is part of without asking for a frame: for a change made by
    /// the layout pass of the frame being drawn, which would otherwise ask for a second frame after every change.
    /// </summary>
    private void ForgetPictures()
    {
        for (Element? node = this; node is not null; node = node.ParentElement)
            node.drawingCache?.Invalidate();
    }

    /// <summary>Forgets every cached picture: for a change that reaches all of the interface.</summary>
    public static void RepaintAll()
    {
        Interlocked.Increment(ref everyPictureVersion);
        Redraw.Request();
    }

    /// <summary>Draws the subtree from its picture; false when it must be drawn directly.</summary>
    private bool DrawCached(DrawContext context)
    {
        if (drawingCache is not { } cache || context.Alpha < 1f)
            return false;
        // What the canvas groups above allow shows in the controls below, so a change there counts as well.
        var interaction = CanvasGroup.AllowInteraction(this);
        var version = Volatile.Read(ref everyPictureVersion);
        if (interaction != cachedInteraction || version != cachedVersion)
        {
            cache.Invalidate();
            cachedInteraction = interaction;
            cachedVersion = version;
        }
        var area = Bounds;
        area.Inflate(CacheOutset, CacheOutset);
        var outer = context.Canvas.TotalMatrix;
        cache.Draw(context.Canvas, area, canvas =>
        {
            // The picture's canvas starts at its own corner: keep the window's place of each pixel.
            var inner = canvas.TotalMatrix;
            var origin = context.Origin + new SKPoint(outer.TransX - inner.TransX, outer.TransY - inner.TransY);
            DrawContents(new DrawContext(canvas, context.Alpha, origin));
        });
        return true;
    }
}
