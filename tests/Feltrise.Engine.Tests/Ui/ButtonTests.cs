/*
 * Checks button clicks, states, focus, drawing and size by sending pointer and key events straight
 * to UiInput. The constructor puts a stretched root into the active scene, AddButton places
 * buttons on it at known positions, and Tap plays a press, a move and a release. Clicks are
 * counted in two ways, by a shared counter and by a list fed from the static AnyClicked event,
 * which Dispose must detach from again.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Ui;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// A button at its default place covers x 20 to 180 and y 20 to 64, so the first point lies on
    /// it and the second beyond it.
    /// </summary>
    private static readonly Vector2 Inside = new(60, 40), Outside = new(400, 400);
    private readonly TestLoop loop = new();
    private readonly List<Button> anyClicked = [];
    private readonly Element root = new("root");
    private int clicks;

    /// <summary>
    /// Field initialisers run before this body, so the loop already exists when the root joins the
    /// active scene.
    /// </summary>
    public ButtonTests()
    {
        root.Stretch();
        SceneManager.ActiveScene.Add(root);
        Button.AnyClicked += anyClicked.Add;
    }

    public void Dispose()
    {
        // The event is static and outlives the test, so a handler left on it would go on
        // collecting clicks from later tests. A fresh delegate for the same list and method equals
        // the added one, so this removes it.
        Button.AnyClicked -= anyClicked.Add;
        loop.Dispose();
    }

    /// <summary>
    /// Buttons made here add to the same counter, so a test with two of them reads one total.
    /// </summary>
    private Button AddButton(Element? parent = null, float x = 20, float y = 20)
    {
        var button = new Button("Send", () => clicks++);
        button.Pin(0, 0, new Vector2(x, y));
        button.Size = new Vector2(160, 44);
        (parent ?? root).Add(button);
        return button;
    }

    private static void Tap(Vector2 down, Vector2 up)
    {
        UiInput.PointerDown(down);
        UiInput.PointerMove(up);
        UiInput.PointerUp(up);
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_it_once_even_over_its_label()
    {
        var button = AddButton();
        Tap(Inside, Inside);
        Assert.Equal(1, clicks);
        Assert.Equal([button], anyClicked);
        // The label lies under this point as well, but the hit goes to the button, so text doesn't
        // swallow a press.
        Assert.Equal(button, UiInput.HitTest(Inside));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Dragging_off_the_button_or_onto_it_is_no_click(bool startInside, bool endInside)
    {
        AddButton();
        // A click needs both the press and the release on the button; either one alone does
        // nothing.
        Tap(startInside ? Inside : Outside, endInside ? Inside : Outside);
        Assert.Equal(0, clicks);
        Assert.Empty(anyClicked);
    }

    [Fact]
    public void The_state_follows_hover_and_press()
    {
        var button = AddButton();
        Assert.Equal(PressState.Normal, button.State);
        UiInput.PointerMove(Inside);
        Assert.Equal(PressState.Hovered, button.State);
        UiInput.PointerDown(Inside);
        Assert.Equal(PressState.Pressed, button.State);
        // Leaving while the pointer is down shows Normal, but the press is remembered: coming back
        // shows Pressed again until the release.
        UiInput.PointerMove(Outside);
        Assert.Equal(PressState.Normal, button.State);
        UiInput.PointerMove(Inside);
        Assert.Equal(PressState.Pressed, button.State);
        UiInput.PointerUp(Inside);
        Assert.Equal(PressState.Hovered, button.State);
        button.Interactable = false;
        Assert.Equal(PressState.Disabled, button.State);
    }

    [Fact]
    public void A_disabled_button_or_one_under_a_non_interactable_group_ignores_clicks_and_keys()
    {
        var own = AddButton();
        own.Interactable = false;
        var holder = new Element();
        holder.Stretch();
        var group = holder.AddComponent(new CanvasGroup { Interactable = false });
        root.Add(holder);
        var grouped = AddButton(holder, y: 100);

        Tap(Inside, Inside);
        // The grouped button covers y 100 to 144, so this tap lands on it, just as the first lands
        // on the disabled one.
        Tap(new Vector2(60, 120), new Vector2(60, 120));
        // No button can take focus, so Focused stays null and the Enter that follows reaches none
        // of them.
        UiInput.FocusNext(1);
        UiInput.KeyDown(new KeyEvent(Key.Enter));

        Assert.Equal(0, clicks);
        Assert.Null(UiInput.Focused);
        Assert.Equal(PressState.Disabled, grouped.State);
        group.Interactable = true;
        // The pointer still rests where the second tap ended, so the button goes to Hovered and
        // not to Normal as soon as the group allows it.
        Assert.Equal(PressState.Hovered, grouped.State);
        Assert.True(grouped.CanFocus);
        Assert.False(own.CanFocus);
    }

    [Fact]
    public void Tab_focuses_and_Enter_or_Space_click_with_a_ring_only_for_the_keyboard()
    {
        var first = AddButton();
        var second = AddButton(y: 100);
        UiInput.KeyDown(new KeyEvent(Key.Tab));
        Assert.Same(first, UiInput.Focused);
        Assert.True(first.ShowsFocus);
        UiInput.KeyDown(new KeyEvent(Key.Tab));
        Assert.Same(second, UiInput.Focused);
        UiInput.KeyDown(new KeyEvent(Key.Enter));
        UiInput.KeyDown(new KeyEvent(Key.Space));
        // A repeat from a held key isn't a new click, so the count stays at two: one for Enter and
        // one for Space.
        UiInput.KeyDown(new KeyEvent(Key.Space, Repeat: true));
        Assert.Equal(2, clicks);

        Tap(Inside, Inside);
        // A tap moves focus as Tab does, but shows no ring.
        Assert.Same(first, UiInput.Focused);
        Assert.False(first.ShowsFocus);
    }

    [Fact]
    public void Each_state_is_drawn_differently()
    {
        var button = AddButton();
        // Without text, the sampled pixel can only show the button's own face.
        button.TextLabel!.Text = "";
        SKColor Sample()
        {
            using var surface = SKSurface.Create(new SKImageInfo(200, 100));
            surface.Canvas.Clear(SKColors.Black);
            UiRoot.Draw(surface.Canvas);
            using var pixels = surface.Snapshot().PeekPixels();
            // This point is on the button, four units below its top edge, and the surface is
            // cleared to black first so that an undrawn button would be noticed.
            return pixels.GetPixelColor(40, 24);
        }

        var normal = Sample();
        UiInput.PointerMove(Inside);
        var hovered = Sample();
        UiInput.PointerDown(Inside);
        var pressed = Sample();
        UiInput.PointerUp(Inside);
        button.Interactable = false;
        var disabled = Sample();

        // Four distinct colours mean that no two states look alike.
        Assert.Equal(4, new[] { normal, hovered, pressed, disabled }.Distinct().Count());
        Assert.NotEqual(SKColors.Black, normal);
    }

    [Fact]
    public void A_text_button_measures_to_its_content()
    {
        var button = new Button("Withdraw everything now", () => { }) { FitWidth = true, FitHeight = true };
        button.Pin(0, 0);
        root.Add(button);
        // No frame is drawn here, so layout has to be run by hand before the bounds can be read.
        UiRoot.Layout();
        var label = button.TextLabel!;
        // The 32 is the 16 of space checked on the left, taken once for each side; the small
        // margin allows for rounding.
        Assert.True(button.Bounds.Width >= label.GetPreferredSize(0) + 32 - 0.01f);
        Assert.Equal(16, label.Bounds.Left - button.Bounds.Left, 0.01f);
        Assert.Equal("Withdraw everything now", label.CurrentLayout.Text.Text);
    }
}
