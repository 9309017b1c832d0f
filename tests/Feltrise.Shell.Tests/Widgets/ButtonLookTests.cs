/*
 * Draws single buttons on a small CPU surface and compares sampled pixels, so that a state counts
 * as different only if it can be seen. Make builds the button by kind, BoardRender.Show lays it
 * out, and Look redraws the scene and reads two pixels from it. Pointer events and Interactable
 * move the button between states, with a fresh drawing taken after each.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Widgets;

public sealed class ButtonLookTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private static Button Make(string kind) => kind switch
    {
        "primary" => new PrimaryButton("Play") { Size = new Vector2(120, 44) },
        "secondary" => new SecondaryButton("Details") { Size = new Vector2(120, 44) },
        _ => new IconButton(Icon.Menu),
    };

    /// <summary>The fill's colour left of the content, in the button's middle.</summary>
    private static SKColor Fill(Button button) => Look(button).Fill;

    /// <summary>The fill left of the content and the content's middle (an icon button's fill is bare until hovered).</summary>
    private static (SKColor Fill, SKColor Content) Look(Button button)
    {
        // Draws at density 1, so layout coordinates serve directly as pixel coordinates.
        using var image = BoardRender.Draw(200, 100);
        using var pixels = SKBitmap.FromImage(image);
        var middle = (int)button.Bounds.MidY;
        // With bounds from x 20 and 120 wide, the samples lie at x 25 and x 80, on the middle row.
        return (pixels.GetPixel((int)button.Bounds.Left + 5, middle), pixels.GetPixel((int)button.Bounds.MidX, middle));
    }

    [Theory]
    [InlineData("primary")]
    [InlineData("secondary")]
    [InlineData("icon")]
    public void Normal_hovered_pressed_and_disabled_each_look_different(string kind)
    {
        var button = Make(kind);
        button.Pin(0, 0, new Vector2(20, 20));
        BoardRender.Show(button, 200, 100);
        // Read after Show, since the bounds come from the layout.
        var inside = new Vector2(button.Bounds.MidX, button.Bounds.MidY);

        var normal = Look(button);
        UiInput.PointerMove(inside);
        var hovered = Look(button);
        UiInput.PointerDown(inside);
        var pressed = Look(button);
        UiInput.PointerUp(inside);
        // Takes the pointer off the button first, so that the disabled look is not mixed with a
        // hovered one.
        UiInput.PointerMove(new Vector2(190, 90));
        button.Interactable = false;
        var disabled = Look(button);

        (SKColor, SKColor)[] looks = [normal, hovered, pressed, disabled];
        // Looks are compared as pairs, so two states differ as soon as either the fill or the
        // content pixel does.
        Assert.Equal(4, looks.Distinct().Count());
    }

    [Fact]
    public void A_disabled_primary_button_loses_the_accent()
    {
        var button = new PrimaryButton("Play") { Size = new Vector2(120, 44), Interactable = false };
        button.Pin(0, 0, new Vector2(20, 20));
        BoardRender.Show(button, 200, 100);
        var fill = Fill(button);
        // The accent is strongly green; disabled, the fill is a muted grey-green, far darker.
        Assert.True(fill.Green < Theme.Accent.Green * 0.6, $"disabled fill {fill} still reads as the accent");
    }
}
