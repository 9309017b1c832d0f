using Feltrise.Engine.Scenes;
using SkiaSharp;

namespace Feltrise.Engine.Ui;

/// <summary>
/// The interface over the whole window: every root <see cref="Element"/> of the loaded scenes, drawn by layer and,
/// within a layer, in the order the trees were added. Sizes are in interface units; <see cref="Density"/> maps them
/// to pixels.
/// </summary>
public static class UiRoot
{
    private static bool layoutPending = true;

    public static float Width { get; private set; } = 1280;
    public static float Height { get; private set; } = 720;

    /// <summary>Pixels per interface unit (2 on a dense display).</summary>
    public static float Density { get; private set; } = 1;

    public static bool IsPortrait => Height > Width;

    /// <summary>Raised after the size changes, before the next layout.</summary>
    public static event Action? Resized;

    public static void Resize(float width, float height, float density)
    {
        if (width == Width && height == Height && density == Density)
            return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = density <= 0 ? 1 : density;
        RequestLayout();
        Redraw.Request();
        Resized?.Invoke();
    }

    public static void RequestLayout() => layoutPending = true;

    /// <summary>Root elements, lowest first.</summary>
    public static List<Element> Roots()
    {
        var roots = new List<Element>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                if (root is Element { IsDestroyed: false } element)
                    roots.Add(element);
        roots.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.SceneOrder.CompareTo(b.SceneOrder));
        return roots;
    }

    /// <summary>Lays out every tree when something asked for it: each axis measured bottom-up, then placed top-down.</summary>
    public static void Layout()
    {
        if (!layoutPending)
            return;
        layoutPending = false;
        var roots = Roots();
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var root in roots)
            {
                if (!root.ActiveSelf)
                    continue;
                root.CalculateInput(axis);
                root.Place(axis, 0, axis == 0 ? Width : Height, drivenByParent: false);
            }
        }
    }

    /// <summary>
    /// Paints the window's pixels: all of them, or only <paramref name="damaged"/> (from <see cref="ScreenDamage.Take"/>)
    /// over the last frame, which leaves the same pixels as a whole frame would.
    /// </summary>
    public static void DrawWindow(SKCanvas canvas, SKRegion? damaged = null)
    {
        var saved = canvas.Save();
        if (damaged is not null)
            canvas.ClipRegion(damaged);
        canvas.Clear(SKColors.Black);
        canvas.Scale(Density);
        Draw(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws every tree onto a canvas already scaled to interface units.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Layout();
        // What changed is on screen with this frame; a part repainted while it is drawn counts for the next one.
        ScreenDamage.Clear();
        var context = new DrawContext(canvas);
        foreach (var root in Roots())
            root.DrawTree(context);
    }
}
