using Feltrise.Engine.Device;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Display;

/// <summary>
/// Where the <see cref="FPSDisplay"/> draws, over everything: a strip across the top of the screen, a fiftieth of its
/// height in whole pixels, with the text at that same size in pure green. Drawn afresh each time the screen is.
/// </summary>
internal sealed class FpsStrip : Element
{
    private static readonly SKColor Green = new(0, 255, 0, 255);

    public FpsStrip(string name) : base(name)
    {
        Layer = int.MaxValue;
        Stretch();
    }

    /// <summary>The strip's height, and the text's size, in pixels.</summary>
    public static int HeightInPixels => Screen.Height * 2 / 100;

    protected override void OnDraw(DrawContext context)
    {
        if (GetComponent<FPSDisplay>() is not { IsActiveAndEnabled: true } display || HeightInPixels <= 0)
            return;
        // Not clipped to the strip: the descenders of a text as tall as the strip hang just below it.
        var height = HeightInPixels / UiRoot.Density;
        using var layout = TextLayout.Create(display.Text, new TextLayoutOptions
        {
            Style = new TextStyle(height, color: Green),
            MaxWidth = UiRoot.Width,
            Wrap = false,
        });
        layout.Draw(context.Canvas, 0, 0, new TextDrawOptions { Density = UiRoot.Density, Alpha = context.Alpha });
    }
}
