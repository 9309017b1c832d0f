/*
 * Checks the camera's mapping between world and screen: that the two directions undo each other,
 * how Height sets the scale, and how FitRect with TurnInPortrait frames a table. The expected
 * figures follow from the scale, viewport height divided by camera height, and from the camera's
 * centre falling on the middle of the viewport.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Worlds;

public sealed class CameraTests
{
    private static readonly SKRect Table = new(-16, -8, 16, 8);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -2f, 0.7f)]
    [InlineData(-10f, 4f, MathF.PI / 2)]
    public void Screen_to_world_undoes_world_to_screen(float x, float y, float rotation)
    {
        var camera = new Camera { Center = new Vector2(1, 2), Height = 12, Rotation = rotation, Viewport = new SKRect(40, 10, 440, 310) };
        var world = new Vector2(x, y);
        var back = camera.ScreenToWorld(camera.WorldToScreen(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // The viewport spans 40 to 440 by 10 to 310, so its middle is (240, 160). The camera's
        // centre must land there whatever the rotation.
        Assert.Equal(new Vector2(240, 160), camera.WorldToScreen(new Vector2(1, 2)));
    }

    [Fact]
    public void Height_is_the_world_shown_from_top_to_bottom_and_y_runs_down()
    {
        var camera = new Camera { Height = 10, Viewport = new SKRect(0, 0, 200, 100) };
        // 100 pixels over 10 units give 10 pixels per unit, so y = -5 lies 50 above the middle, at
        // 0.
        Assert.Equal(new Vector2(100, 0), camera.WorldToScreen(new Vector2(0, -5)));
        Assert.Equal(new Vector2(150, 100), camera.WorldToScreen(new Vector2(5, 5)));
    }

    [Theory]
    [InlineData(1280f, 720f, false)]
    [InlineData(540f, 960f, true)]
    public void A_fitted_table_shows_whole_and_stands_upright_in_portrait(float width, float height, bool upright)
    {
        // The table is 32 by 16. In landscape the width limits it to 40 pixels per unit, giving
        // 1280 by 640; turned in portrait, the height limits it to 30, giving 480 by 960.
        var camera = new Camera { FitRect = Table, TurnInPortrait = true, Viewport = new SKRect(0, 0, width, height) };
        var corners = new[] { new Vector2(-16, -8), new Vector2(16, -8), new Vector2(16, 8), new Vector2(-16, 8) }
            .Select(camera.WorldToScreen).ToArray();

        Assert.All(corners, c => Assert.True(c.X >= -0.01f && c.X <= width + 0.01f && c.Y >= -0.01f && c.Y <= height + 0.01f, c.ToString()));
        var spanX = corners.Max(c => c.X) - corners.Min(c => c.X);
        var spanY = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        Assert.Equal(upright, spanY > spanX);
        // The table touches the viewport on its limiting side.
        Assert.True(Math.Abs(spanX - width) < 0.1f || Math.Abs(spanY - height) < 0.1f, $"{spanX} x {spanY}");
        // The head (-x) is on the left in landscape and at the top in portrait.
        var head = camera.WorldToScreen(new Vector2(-16, 0));
        Assert.True(upright ? head.Y < height / 2 : head.X < width / 2);
    }
}
