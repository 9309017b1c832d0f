/*
 * Places a world view over the right half of a small window and checks what it draws and how it
 * reports the pointer. The constructor sizes the window, then adds the camera and the view to the
 * active scene, and the tests add renderers or send input. With 100 pixels showing 10 world units,
 * the scale is 10 and world (0, 0) falls on pixel (150, 50).
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Worlds;

public sealed class WorldViewTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly WorldView view;
    private readonly Camera camera = new() { Height = 10 };

    public WorldViewTests()
    {
        UiRoot.Resize(200, 100, 1);
        SceneManager.ActiveScene.Add(new SceneObject("camera") { camera });
        // The right half of the window.
        view = SceneManager.ActiveScene.Add(new WorldView { AnchorMin = new Vector2(0.5f, 0), AnchorMax = Vector2.One });
    }

    public void Dispose() => loop.Dispose();

    private sealed class Square(SKRect rect, SKColor colour) : Renderer
    {
        /// <summary>
        /// Draws at the rectangle's own coordinates; the object's position and the camera must
        /// already be in the canvas transform.
        /// </summary>
        public override void Draw(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(rect, paint);
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it.
    /// </summary>
    private static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        UiRoot.Draw(canvas);
        return bitmap;
    }

    [Fact]
    public void Renderers_draw_by_sort_order_through_the_camera_at_their_objects_and_only_inside_the_view()
    {
        // The ball is added before the cloth but has the higher sort order, so red on top shows
        // that SortOrder decides, not the order of adding.
        var ball = SceneManager.ActiveScene.Add(new SceneObject("ball") { new Square(new SKRect(-1, -1, 1, 1), SKColors.Red) { SortOrder = 1 } });
        ball.Position = new Vector2(2, 0);
        SceneManager.ActiveScene.Add(new SceneObject("cloth") { new Square(new SKRect(-50, -50, 50, 50), SKColors.Blue) });
        // With the highest sort order it would cover everything in lime if a disabled renderer
        // were drawn.
        var hidden = new Square(new SKRect(-50, -50, 50, 50), SKColors.Lime) { SortOrder = 5, Enabled = false };
        SceneManager.ActiveScene.Add(new SceneObject("hidden") { hidden });

        using var picture = Draw();

        Assert.Equal(SKColors.Red, picture.GetPixel(170, 50));   // world (2, 0) at 10 units per world unit
        Assert.Equal(SKColors.Blue, picture.GetPixel(130, 50));
        Assert.Equal(SKColors.Blue, picture.GetPixel(190, 5));
        Assert.Equal(SKColors.Black, picture.GetPixel(60, 50));  // left of the view: clipped
        // The test never sets the viewport; the view gives the camera its own rectangle.
        Assert.Equal(new SKRect(100, 0, 200, 100), camera.Viewport);
    }

    [Fact]
    public void Pointer_events_arrive_in_world_coordinates()
    {
        var seen = new List<string>();
        // Rounded, so that float noise and a negative zero read as the plain figures.
        static Vector2 R(Vector2 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f);
        view.PointerDown += p => seen.Add($"down {R(p.World)}");
        // Drags without movement are skipped, so the expected list does not depend on whether they
        // are raised.
        view.Dragged += p =>
        {
            if (p.WorldDelta != Vector2.Zero)
                seen.Add($"drag {R(p.World)} by {R(p.WorldDelta)}");
        };
        view.DragEnded += p => seen.Add($"end {R(p.World)}");

        UiInput.PointerDown(new Vector2(150, 50));
        // The move of (20, -20) pixels is (2, -2) in the world, because y runs down in both.
        UiInput.PointerMove(new Vector2(170, 30));
        UiInput.PointerUp(new Vector2(170, 30));

        Assert.Equal([$"down {Vector2.Zero}", $"drag {new Vector2(2, -2)} by {new Vector2(2, -2)}", $"end {new Vector2(2, -2)}"], seen);
    }
}
