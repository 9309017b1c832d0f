/*
 * Checks that an element with CachesDrawing copies a stored picture while nothing changes, and
 * still shows each change at once. Build makes a cached card holding a Swatch, whose Paints
 * counter tells real painting from copying. Frame clears the surface, draws the UI and reads one
 * pixel. Tests draw a few frames first so that the picture exists, then make a change and look at
 * the next frame.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Ui;

public sealed class CachedDrawingTests : IDisposable
{
    private static readonly SKColor Background = SKColors.Black;
    private readonly TestLoop loop = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(80, 40));

    public void Dispose()
    {
        surface.Dispose();
        loop.Dispose();
    }

    /// <summary>Fills its box with its colour, grey while the canvas groups above switch interaction off.</summary>
    private sealed class Swatch : Element
    {
        private SKColor color = SKColors.White;

        /// <summary>
        /// Setting this asks for no repaint, unlike Color, so it can go stale in a cached picture
        /// until RepaintAll is called. It is static, so a test that changes it must set it back to
        /// white.
        /// </summary>
        public static SKColor Shared { get; set; } = SKColors.White;
        public bool UsesShared { get; init; }
        public int Paints { get; private set; }

        public SKColor Color { get => color; set { color = value; Repaint(); } }

        protected override void OnDraw(DrawContext context)
        {
            Paints++;
            // The state of the groups above wins over either colour, so the painted result depends
            // on something outside the cached subtree.
            var shown = !CanvasGroup.AllowInteraction(this) ? SKColors.Gray : UsesShared ? Shared : color;
            using var paint = new SKPaint { Color = context.Fade(shown) };
            context.Canvas.DrawRect(Bounds, paint);
        }
    }

    /// <summary>
    /// The card covers x 10 to 70 and y 5 to 35, and the swatch x 15 to 35 and y 10 to 30, so the
    /// pixel 25, 20 is the swatch's centre.
    /// </summary>
    private (Element Card, Swatch Swatch) Build(bool usesShared = false)
    {
        var card = new Element("Card") { CachesDrawing = true, Size = new Vector2(60, 30) };
        card.Pin(0, 0, new Vector2(10, 5));
        var swatch = new Swatch { Size = new Vector2(20, 20), UsesShared = usesShared };
        swatch.Pin(0, 0, new Vector2(5, 5));
        card.Add(swatch);
        SceneManager.ActiveScene.Add(card);
        return (card, swatch);
    }

    private SKColor Frame(int x, int y)
    {
        // The surface is reused for every frame; without clearing, an element that should have
        // vanished would still be seen.
        surface.Canvas.Clear(Background);
        UiRoot.Draw(surface.Canvas);
        return surface.PeekPixels().GetPixelColor(x, y);
    }

    [Fact]
    public void A_still_subtree_is_painted_once_and_then_copied()
    {
        var (_, swatch) = Build();
        for (var frame = 0; frame < 5; frame++)
            Assert.Equal(SKColors.White, Frame(25, 20));
        // The first frame draws directly, the second paints the picture, and the rest copy it.
        Assert.Equal(2, swatch.Paints);
        Assert.Equal(Background, Frame(5, 20));
    }

    /// <summary>
    /// Each name must have a case in the switch below, or nothing would change and the red expected
    /// by default would not appear.
    /// </summary>
    public static TheoryData<string> Changes => ["colour", "moved", "hidden", "group faded out", "interaction off above", "everything"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_the_cached_element_shows_on_the_next_frame(string change)
    {
        var (card, swatch) = Build(usesShared: change == "everything");
        // Three frames are enough to pass from direct drawing through painting the picture to
        // copying it, so the change meets a filled cache.
        for (var frame = 0; frame < 3; frame++)
            Frame(25, 20);
        Swatch.Shared = SKColors.White;
        var (x, expected) = (25, SKColors.Red);
        switch (change)
        {
            case "colour":
                swatch.Color = SKColors.Red;
                break;
            case "moved":
                // The swatch then covers x 45 to 65, still within the card, so its centre has to
                // be read at 55.
                swatch.Position += new Vector2(30, 0);
                (x, expected) = (55, SKColors.White);
                break;
            case "hidden":
                swatch.SetActive(false);
                expected = Background;
                break;
            case "group faded out":
                swatch.AddComponent(new CanvasGroup()).Alpha = 0;
                expected = Background;
                break;
            case "interaction off above":
                var outer = new Element("Outer");
                outer.Stretch();
                SceneManager.ActiveScene.Add(outer);
                outer.Add(card);
                // Moving the card under a new parent is a change in itself, so two frames let the
                // picture settle again before the group above is switched off.
                Frame(25, 20);
                Frame(25, 20);
                outer.AddComponent(new CanvasGroup()).Interactable = false;
                expected = SKColors.Gray;
                break;
            case "everything":
                // The static colour tells no element that it changed, so only RepaintAll can bring
                // the red to the screen.
                Swatch.Shared = SKColors.Red;
                Element.RepaintAll();
                break;
        }
        Assert.Equal(expected, Frame(x, 20));
        // Checked twice because the first frame after a change may draw directly and the next one
        // from a new picture; both must be right.
        Assert.Equal(expected, Frame(x, 20));
        Swatch.Shared = SKColors.White;
    }

    [Fact]
    public void A_label_set_anew_shows_its_new_text()
    {
        var card = new Element("Card") { CachesDrawing = true, Size = new Vector2(80, 40) };
        card.Pin(0, 0);
        var label = new Label("", new TextStyle(20, FontWeight.Bold, SKColors.White)) { Wrap = false };
        label.Stretch();
        card.Add(label);
        SceneManager.ActiveScene.Add(card);
        // Stores a picture of the empty label, so the text set later has to replace something
        // already cached.
        for (var frame = 0; frame < 3; frame++)
            Frame(0, 0);
        Assert.Empty(Lit());

        label.Text = "00:59";
        Frame(0, 0);
        Assert.NotEmpty(Lit());
    }

    [Fact]
    public void A_frame_whose_layout_moves_the_subtree_asks_for_no_second_frame()
    {
        // A countdown's new text or a moved part changes boxes in the layout of the very frame that shows it.
        var (_, swatch) = Build();
        for (var frame = 0; frame < 3; frame++)
            Frame(25, 20);
        swatch.Position += new Vector2(30, 0);
        // The move itself asks for a frame, which Take reports. The new position is only laid out
        // while that frame is drawn, and this must not leave another request pending.
        Assert.True(Engine.Redraw.Take());
        Assert.Equal(SKColors.White, Frame(55, 20));
        Assert.False(Engine.Redraw.IsPending);
    }

    /// <summary>
    /// Collects pixels with red above 128, which picks out white text and leaves the black
    /// background out.
    /// </summary>
    private List<SKColor> Lit()
    {
        var pixels = surface.PeekPixels();
        var lit = new List<SKColor>();
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
                if (pixels.GetPixelColor(x, y).Red > 128)
                    lit.Add(pixels.GetPixelColor(x, y));
        return lit;
    }

    [Fact]
    public void While_a_group_above_fades_it_the_subtree_is_drawn_faded()
    {
        var (card, _) = Build();
        var fade = card.AddComponent(new CanvasGroup());
        for (var frame = 0; frame < 3; frame++)
            Frame(25, 20);
        fade.Alpha = 0.5f;
        // Half of 255 over black is 127.5, and the range leaves room for rounding in the blend.
        Assert.InRange(Frame(25, 20).Red, 126, 129);
        // Full alpha must bring back plain white, so no faded picture may be left in the cache.
        fade.Alpha = 1;
        Assert.Equal(SKColors.White, Frame(25, 20));
    }
}
