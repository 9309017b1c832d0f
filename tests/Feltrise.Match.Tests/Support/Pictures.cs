using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Match.Tests.Support;

/// <summary>Draws the window as it is now; saves it as a PNG too when FELTRISE_PICTURES names a folder.</summary>
public static class Pictures
{
    public static SKBitmap Take(string name)
    {
        UiRoot.Layout();
        var bitmap = new SKBitmap(new SKImageInfo((int)UiRoot.Width, (int)UiRoot.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            UiRoot.Draw(canvas);
        }
        if (Environment.GetEnvironmentVariable("FELTRISE_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
        }
        return bitmap;
    }
}
