using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Theory]
    [InlineData(ImageFit.Stretch, 2f, "0 0 100 50")]
    [InlineData(ImageFit.Contain, 2f, "0 0 100 50")]
    [InlineData(ImageFit.Contain, 1f, "25 0 50 50")]
    [InlineData(ImageFit.Contain, 4f, "0 12.5 100 25")]
    [InlineData(ImageFit.Cover, 1f, "0 -25 100 100")]
    [InlineData(ImageFit.Cover, 4f, "-50 0 200 50")]
    public void Fit_modes_place_the_picture(ImageFit fit, float aspect, string expected)
    {
        var rect = Image.Place(new SKRect(0, 0, 100, 50), aspect, fit);
        Assert.Equal(expected, $"{rect.Left:0.##} {rect.Top:0.##} {rect.Width:0.##} {rect.Height:0.##}");
    }

    private static SKPixmap Draw(Element element, SKSurface surface)
    {
        element.Pin(0, 0);
        element.Size = new Vector2(40, 40);
        SceneManager.ActiveScene.Add(element);
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        return surface.PeekPixels();
    }

    [Fact]
    public void A_circle_mask_keeps_the_corners_clear_and_the_placeholder_shows_until_a_picture_comes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 40));
        var image = new Image(picture: null) { Circle = true, Placeholder = SKColors.Gray };
        var pixels = Draw(image, surface);
        Assert.Equal(SKColors.Gray, pixels.GetPixelColor(20, 20));
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(2, 2));

        image.Cell = new SpriteCell((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.White }));
        image.Tint = new SKColor(0xFF, 0x80, 0x80);
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        var tinted = surface.PeekPixels().GetPixelColor(20, 20);
        Assert.Equal(new SKColor(0xFF, 0x80, 0x80), tinted);
        Assert.Equal(SKColors.Black, surface.PeekPixels().GetPixelColor(2, 2));
    }
}
