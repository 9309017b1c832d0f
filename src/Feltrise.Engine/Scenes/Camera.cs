using System.Numerics;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Engine.Scenes;

/// <summary>
/// Looks at a 2D world and maps it into <see cref="Viewport"/>, in interface units. World units run y down, as
/// everywhere in this engine, and a positive rotation turns the world clockwise on screen. The view that shows a
/// camera sets its viewport; until then the camera covers the whole window.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> live = [];
    private Vector2 center;
    private float height = 10;
    private SKRect? fitRect;
    private float rotation;
    private bool turnInPortrait;
    private SKRect viewport;

    /// <summary>The first enabled camera of the active scene, else of any loaded scene.</summary>
    public static Camera? Main =>
        live.FirstOrDefault(c => c.SceneObject.Scene == SceneManager.ActiveScene) ?? live.FirstOrDefault();

    /// <summary>The world point at the middle of the viewport (unless <see cref="FitRect"/> is set).</summary>
    public Vector2 Center { get => center; set => Set(ref center, value); }

    /// <summary>World units shown from the top of the viewport to its bottom (unless <see cref="FitRect"/> is set).</summary>
    public float Height { get => height; set => Set(ref height, Math.Max(1e-3f, value)); }

    /// <summary>When set, the camera centres on this world rectangle and shows all of it, whatever the viewport's shape.</summary>
    public SKRect? FitRect { get => fitRect; set => Set(ref fitRect, value); }

    /// <summary>Radians the world turns on screen, clockwise.</summary>
    public float Rotation { get => rotation; set => Set(ref rotation, value); }

    /// <summary>Adds a quarter turn while the viewport is taller than wide, so a long table stands upright.</summary>
    public bool TurnInPortrait { get => turnInPortrait; set => Set(ref turnInPortrait, value); }

    /// <summary>Where the world shows, in interface units; empty means the whole window.</summary>
    public SKRect Viewport { get => viewport; set => Set(ref viewport, value); }

    public SKRect EffectiveViewport => viewport.Width > 0 && viewport.Height > 0 ? viewport : new SKRect(0, 0, UiRoot.Width, UiRoot.Height);

    public bool IsPortrait => EffectiveViewport.Height > EffectiveViewport.Width;

    public float EffectiveRotation => rotation + (turnInPortrait && IsPortrait ? MathF.PI / 2 : 0);

    public Vector2 EffectiveCenter => fitRect is { } rect ? new Vector2(rect.MidX, rect.MidY) : center;

    /// <summary>World units from the top of the viewport to its bottom, after fitting.</summary>
    public float VisibleHeight
    {
        get
        {
            if (fitRect is not { } rect)
                return height;
            var (sin, cos) = MathF.SinCos(EffectiveRotation);
            var wide = MathF.Abs(rect.Width * cos) + MathF.Abs(rect.Height * sin);
            var tall = MathF.Abs(rect.Width * sin) + MathF.Abs(rect.Height * cos);
            var view = EffectiveViewport;
            return Math.Max(1e-3f, Math.Max(tall, wide * view.Height / view.Width));
        }
    }

    /// <summary>Interface units per world unit.</summary>
    public float Zoom => EffectiveViewport.Height / VisibleHeight;

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var view = EffectiveViewport;
            return Matrix3x2.CreateTranslation(-EffectiveCenter)
                * Matrix3x2.CreateRotation(EffectiveRotation)
                * Matrix3x2.CreateScale(Zoom)
                * Matrix3x2.CreateTranslation(view.MidX, view.MidY);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : EffectiveCenter;

    /// <summary>The same matrix for a canvas.</summary>
    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    protected internal override void OnEnabled()
    {
        live.Add(this);
        Redraw.Request();
    }

    protected internal override void OnDisabled()
    {
        live.Remove(this);
        Redraw.Request();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Redraw.Request();
    }
}
