using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Input;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// Shows the world of the active scene inside its box: every enabled <see cref="Renderer"/>, through
/// <see cref="Camera"/> (or the main camera), whose viewport it sets to its box. Pointer presses, clicks and drags on
/// it come out as events in world coordinates, for the controls that act on the world.
/// </summary>
public class WorldView : Element, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler
{
    private readonly SKPaint layer = new();

    public WorldView(string? name = null) : base(name) => BlocksPointer = true;

    /// <summary>The camera to look through; null uses <see cref="Scenes.Camera.Main"/>.</summary>
    public Camera? Camera { get; set; }

    public Camera? ViewCamera => Camera ?? Camera.Main;

    public event Action<WorldPointer>? PointerDown;
    public event Action<WorldPointer>? PointerUp;
    public event Action<WorldPointer>? Clicked;
    public event Action<WorldPointer>? DragBegan;
    public event Action<WorldPointer>? Dragged;
    public event Action<WorldPointer>? DragEnded;

    /// <summary>The world point under a canvas point, or null without a camera.</summary>
    public Vector2? ScreenToWorld(Vector2 canvasPoint)
    {
        if (ViewCamera is not { } camera)
            return null;
        camera.Viewport = Bounds;
        return camera.ScreenToWorld(ToLocal(canvasPoint));
    }

    /// <summary>Every enabled renderer of a scene in drawing order.</summary>
    public static List<Renderer> RenderersOf(Scene scene)
    {
        var found = new List<Renderer>();
        foreach (var root in scene.Roots)
            Collect(root, found);
        return [.. found.OrderBy(r => r.SortOrder)];
    }

    protected override void OnPlaced(int axis)
    {
        if (axis == 1 && ViewCamera is { } camera)
            camera.Viewport = Bounds;
    }

    protected override void OnDraw(DrawContext context)
    {
        if (ViewCamera is not { } camera || Bounds.Width <= 0 || Bounds.Height <= 0)
            return;
        camera.Viewport = Bounds;
        var canvas = context.Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(Bounds, antialias: true);
        if (context.Alpha < 1)
        {
            layer.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * context.Alpha));
            canvas.SaveLayer(Bounds, layer);
        }
        var view = Camera.ToSkia(camera.WorldToScreenMatrix);
        foreach (var renderer in RenderersOf(SceneManager.ActiveScene))
        {
            var inner = canvas.Save();
            canvas.Concat(in view);
            var local = Camera.ToSkia(renderer.LocalToWorld);
            canvas.Concat(in local);
            try
            {
                renderer.Draw(canvas);
            }
            catch (Exception error)
            {
                Logging.Log.Exception(error, $"{renderer.GetType().Name} on {renderer.SceneObject.Name}");
            }
            canvas.RestoreToCount(inner);
        }
        canvas.RestoreToCount(saved);
    }

    public void OnPointerDown(PointerEventData pointer) => Raise(PointerDown, pointer);
    public void OnPointerUp(PointerEventData pointer) => Raise(PointerUp, pointer);
    public void OnPointerClick(PointerEventData pointer) => Raise(Clicked, pointer);
    public void OnBeginDrag(PointerEventData pointer) => Raise(DragBegan, pointer);
    public void OnDrag(PointerEventData pointer) => Raise(Dragged, pointer);
    public void OnEndDrag(PointerEventData pointer) => Raise(DragEnded, pointer);

    protected override void OnDestroyed() => layer.Dispose();

    private void Raise(Action<WorldPointer>? handler, PointerEventData pointer)
    {
        if (handler is null || ScreenToWorld(pointer.Position) is not { } world)
            return;
        var before = ScreenToWorld(pointer.Position - pointer.Delta) ?? world;
        handler(new WorldPointer(world, world - before, pointer));
    }

    private static void Collect(SceneObject node, List<Renderer> found)
    {
        if (node is Element || !node.ActiveSelf)
            return;
        foreach (var component in node.Components)
            if (component is Renderer { IsActiveAndEnabled: true } renderer)
                found.Add(renderer);
        foreach (var child in node.Children)
            Collect(child, found);
    }
}

/// <summary>A pointer event on a <see cref="WorldView"/>: where it is in the world, how far it moved there since the last event.</summary>
public readonly record struct WorldPointer(Vector2 World, Vector2 WorldDelta, PointerEventData Pointer);
