/*
 * Changes one thing in a small settled scene and checks that redrawing only the damaged region
 * over the old pixels gives what a fresh whole frame gives. Build puts the elements into the
 * active scene, Settle draws them into the kept surface and clears pending redraw requests, and
 * then a test makes its change and asks Redraw and ScreenDamage what it caused. Settle has to come
 * before the change under test, or the requests made by the setup would be counted with it.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Ui;

/// <summary>A frame that redraws only what changed over the last one must leave the pixels a whole frame would.</summary>
public sealed class DamagedDrawingTests : IDisposable
{
    /// <summary>
    /// In pixels, not interface units: Settle divides these by the density, so at 1.5 the root is
    /// about 133.3 by 66.7 units while the surfaces stay 200 by 100.
    /// </summary>
    private const int Width = 200, Height = 100;
    private readonly TestLoop loop = new();
    private SKSurface kept = null!;

    public void Dispose()
    {
        kept.Dispose();
        // Settle changed the shared root's size and density, which would otherwise carry over into
        // whatever runs next.
        UiRoot.Resize(1280, 720, 1);
        loop.Dispose();
    }

    private sealed class Swatch : Element
    {
        private SKColor color = SKColors.SteelBlue;

        public SKColor Color { get => color; set { color = value; Repaint(); } }

        protected override void OnDraw(DrawContext context)
        {
            using var paint = new SKPaint { Color = context.Fade(color), IsAntialias = true };
            context.Canvas.DrawRoundRect(Bounds, 4, 4, paint);
        }
    }

    private sealed record Hub(Label Clock, Label Spill, Swatch Near, Swatch Far, Element Card, Swatch InCard);

    /// <summary>A floor, a countdown in a row beside a swatch, a text that spills out of its box, and a cached card.</summary>
    private static Hub Build()
    {
        var floor = new Panel("Floor") { Fill = new SKColor(20, 60, 40) };
        floor.Stretch();
        var row = new Row(spacing: 6);
        row.Pin(0, 0, new Vector2(10, 10));
        // The row is as wide as its content, so a longer clock text also pushes the swatch beside
        // it along, and both its old and new places have to be redrawn.
        row.FitWidth = row.FitHeight = true;
        var clock = new Label("1:05", new TextStyle(15, FontWeight.Bold, SKColors.White)) { Wrap = false };
        var near = new Swatch { MinWidth = 20, MinHeight = 20 };
        row.Add(clock);
        row.Add(near);
        floor.Add(row);
        // Unwrapped text in a box of 20 by 10: damage worked out from the box alone would miss the
        // glyphs outside it.
        var spill = new Label("spills", new TextStyle(14, FontWeight.Regular, SKColors.Yellow)) { Wrap = false, Size = new Vector2(20, 10) };
        spill.Pin(0, 1, new Vector2(10, -10));
        floor.Add(spill);
        var far = new Swatch { Size = new Vector2(30, 30) };
        far.Pin(1, 1, new Vector2(-10, -10));
        floor.Add(far);
        var card = new Panel("Card") { Fill = new SKColor(40, 40, 40), CachesDrawing = true, Size = new Vector2(70, 40) };
        card.Pin(1, 0, new Vector2(-10, 10));
        var inCard = new Swatch { Size = new Vector2(20, 20) };
        inCard.Pin(0, 0, new Vector2(5, 5));
        card.Add(inCard);
        floor.Add(card);
        SceneManager.ActiveScene.Add(floor);
        return new Hub(clock, spill, near, far, card, inCard);
    }

    private static SKSurface WholeFrame()
    {
        var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        UiRoot.DrawWindow(surface.Canvas);
        return surface;
    }

    private void Settle(float density)
    {
        UiRoot.Resize(Width / density, Height / density, density);
        kept = SKSurface.Create(new SKImageInfo(Width, Height));
        // Twice, so that the card's picture is made.
        for (var frame = 0; frame < 2; frame++)
        {
            Redraw.Take();
            Redraw.TakeWhole();
            UiRoot.DrawWindow(kept.Canvas);
        }
    }

    /// <summary>
    /// A density of 1.5 puts edges between pixels: the move by -25 units, for one, is -37.5 pixels,
    /// so the damage has to cover partly filled pixels too.
    /// </summary>
    public static TheoryData<string, float> Changes => new()
    {
        { "countdown grows", 1 }, { "countdown grows", 1.5f }, { "countdown shrinks", 1.5f }, { "colour", 1 },
        { "colour in the cached card", 1.5f }, { "spilling text", 1 }, { "moved", 1.5f }, { "hidden", 1 },
        { "hidden and shown again", 1 }, { "child added", 1.5f }, { "destroyed", 1 }, { "scaled", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_damaged_frame_leaves_the_pixels_of_a_whole_frame(string change, float density)
    {
        var hub = Build();
        Settle(density);
        switch (change)
        {
            case "countdown grows":
                hub.Clock.Text = "12:59:58";
                break;
            case "countdown shrinks":
                hub.Clock.Text = "9";
                break;
            case "colour":
                hub.Near.Color = SKColors.OrangeRed;
                break;
            case "colour in the cached card":
                hub.InCard.Color = SKColors.OrangeRed;
                break;
            case "spilling text":
                hub.Spill.Text = "spills much further now";
                break;
            case "moved":
                hub.Far.Position += new Vector2(-25, -8);
                break;
            case "hidden":
                hub.Far.SetActive(false);
                break;
            case "hidden and shown again":
                hub.Far.SetActive(false);
                hub.Far.SetActive(true);
                break;
            case "child added":
                // Hangs 20 units left of the swatch and 6 below it, so the damage must reach past
                // the parent's box.
                var badge = new Swatch { Size = new Vector2(30, 12), Color = SKColors.Gold };
                badge.Pin(0, 1, new Vector2(-20, 6));
                hub.Far.Add(badge);
                break;
            case "destroyed":
                hub.InCard.Destroy();
                break;
            case "scaled":
                hub.Far.Scale = new Vector2(1.4f);
                break;
        }
        Assert.True(Redraw.Take());
        Assert.False(Redraw.TakeWhole());
        // Has to be taken before WholeFrame runs, since a whole frame takes the pending changes
        // itself and would leave this region empty.
        using var damaged = ScreenDamage.Take(Width, Height);
        Assert.NotNull(damaged);
        Assert.False(damaged.IsEmpty);
        // Twice over the same parts: a cached picture forgotten by the change is drawn directly first and copied from
        // the second frame on, which may differ in the last bit of a blended pixel, as the whole frame copies it.
        UiRoot.DrawWindow(kept.Canvas, damaged);
        UiRoot.DrawWindow(kept.Canvas, damaged);

        using var whole = WholeFrame();
        Assert.Equal(Pixels(whole), Pixels(kept));
        // Only the change was redrawn: the far swatch was not, unless it is what changed.
        var farChanged = change is not ("countdown grows" or "countdown shrinks" or "colour" or "colour in the cached card" or "spilling text" or "destroyed");
        // The pixel (175, 75) lies in the far swatch at both densities: across, it spans 160 to
        // 190 at 1 and 140 to 185 at 1.5. In the moved case it is the old place that holds it.
        Assert.Equal(farChanged, damaged.Contains(Width - 25, Height - 25));
    }

    [Fact]
    public void A_tree_leaving_the_scene_or_a_fade_redraws_the_whole_window()
    {
        var hub = Build();
        Settle(1);
        var cover = new Swatch { Size = new Vector2(40, 40) };
        // A root of the scene in its own right, unlike the swatch destroyed inside the card above,
        // which damages only a part.
        SceneManager.ActiveScene.Add(cover);
        foreach (var change in new Action[] { cover.Destroy, () => hub.Card.AddComponent(new CanvasGroup()).Alpha = 0.5f })
        {
            // Also discards what adding the cover, or the change before, asked for, so the two
            // answers below come from this change alone.
            Redraw.Take();
            Redraw.TakeWhole();
            change();
            Assert.True(Redraw.Take());
            Assert.True(Redraw.TakeWhole());
        }
    }

    [Fact]
    public void A_whole_frame_takes_the_changes_it_shows()
    {
        // A window that always draws whole frames (the windowless device) must not hold on to what changed.
        var hub = Build();
        Settle(1);
        hub.Near.Color = SKColors.OrangeRed;
        UiRoot.DrawWindow(kept.Canvas);
        using var damaged = ScreenDamage.Take(Width, Height);
        Assert.True(damaged!.IsEmpty);
    }

    private static uint[] Pixels(SKSurface surface)
    {
        // One number per four-byte pixel, compared exactly; ToArray copies them out before the
        // pixmap is disposed.
        using var pixmap = surface.PeekPixels();
        return pixmap.GetPixelSpan<uint>().ToArray();
    }
}
