using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Artwork;

/// <summary>Lays a picture's tree out alone in a window of its size and draws it on a CPU surface, twice as dense.</summary>
public static class Canvas
{
    public const float Density = 2;

    public static byte[] Render(Picture picture)
    {
        ThemeSheets.EnsureInstalled();
        var tree = picture.Build();
        tree.Stretch();
        UiRoot.Resize(picture.Width, picture.Height, Density);
        SceneManager.ActiveScene.Add(tree);
        try
        {
            UiRoot.RequestLayout();
            using var surface = SKSurface.Create(new SKImageInfo((int)(picture.Width * Density), (int)(picture.Height * Density),
                SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(Density);
            UiRoot.Draw(surface.Canvas);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
        finally
        {
            tree.Destroy();
        }
    }
}
