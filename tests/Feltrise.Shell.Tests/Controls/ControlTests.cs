/*
 * Exercises the shell's controls on a live scene: the remote image, the language toggle, the
 * keyboard wait and focus, and links in text. Most tests put a control in the active scene,
 * trigger it, and let world.Loop run the frames in which it reacts. Language, keyboard state and
 * link handler are static, so they are put back after use.
 */
using System.Numerics;
using Feltrise.Engine.Device;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Controls;

public sealed class ControlTests : IDisposable
{
    private readonly ShellWorld world = new();

    /// <summary>
    /// These two settings outlive the test object, so they are reset for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Texts.SetLanguage("en");
        SoftKeyboard.State = KeyboardState.Inert;
        world.Dispose();
    }

    [Fact]
    public void A_remote_image_that_cannot_be_fetched_shows_its_fallback()
    {
        var fallback = new SpriteCell((_, _) => { });
        var image = new RemoteImage(fallback);
        SceneManager.ActiveScene.Add(image);
        // The three cases are an address that cannot be reached, an empty one and none at all.
        foreach (var address in new[] { "http://127.0.0.1:1/missing.png", "", null })
        {
            // Cleared each round, or the fallback from the round before would satisfy the check.
            image.Cell = null;
            WebFailures.AwaitNetwork(world.Loop, image.Load(address));
            Assert.Same(fallback, image.Cell);
        }
    }

    [Fact]
    public void The_language_toggle_changes_the_language_once_and_ignores_the_current_or_an_unknown_one()
    {
        var toggle = new LangToggle("Español") { IsOn = true };
        var selected = 0;
        toggle.OnLangSelected += () => selected++;

        // English is already current and "de" is not a known language, so neither call may raise
        // the event.
        toggle.SetLang("en");
        toggle.SetLang("de");
        Assert.Equal(0, selected);

        // The region is dropped, so "es-MX" selects "es". The toggle began as on, which lets the
        // last value show that it was switched off.
        toggle.CurrentLanguage = "es-MX";
        Assert.Equal(("es", 1, false), (Texts.CurrentLanguageCode, selected, toggle.IsOn));
    }

    /// <summary>A keyboard whose height the test sets, one value per poll.</summary>
    private sealed class TestKeyboard : KeyboardState
    {
        public float Height { get; set; }
        public override bool IsVisible => Height > 0;
        public override float HeightPixels => Height;
    }

    [Fact]
    public void The_keyboard_wait_ends_on_a_fifth_poll_once_the_height_is_steady_and_a_tenth_of_the_screen()
    {
        ShellWorld.Shape(540, 960);
        var keyboard = new TestKeyboard();
        var wait = new WaitForKeyboard(keyboard);
        // Polls 0 to 4 with the keyboard still rising, then steady at 300 px.
        float[] heights = [0, 100, 200, 250, 300, 300, 300, 300, 300, 300, 300];
        // -1 means that the wait has not ended yet.
        var ended = -1;
        for (var poll = 0; poll < heights.Length && ended < 0; poll++)
        {
            keyboard.Height = heights[poll];
            if (!wait.KeepWaiting())
                ended = poll;
        }
        // A tenth of the 960 px screen is 96 px. Poll 4 is the first to read 300 and poll 5 the
        // first to find the height unchanged, so the wait ends at index 5.
        Assert.Equal(5, ended);

        // A steady 50 px stays below the 96 px needed, so steadiness alone does not end the wait.
        var small = new TestKeyboard { Height = 50 };
        var waitSmall = new WaitForKeyboard(small);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(waitSmall.KeepWaiting()));
    }

    [Fact]
    public void The_panel_moves_the_field_onto_the_keyboard_and_back_and_an_inert_keyboard_moves_nothing()
    {
        ShellWorld.Shape(540, 960);
        var field = new Element("Field") { Size = new(300, 44) }.Pin(0.5f, 1, new Vector2(0, -40));
        var panel = new Element("Form") { field, new KbFocusContent() };
        panel.Stretch();
        SceneManager.ActiveScene.Add(panel);
        world.Loop.Frame();
        var focus = panel.GetComponent<KbFocusContent>()!;
        focus.Target = field;

        // No keyboard state has been given yet, so the inert one applies and the notice must not
        // move the panel.
        SoftKeyboard.NotifyRaised();
        world.Loop.Run(1);
        Assert.Equal(Vector2.Zero, panel.Position);

        var keyboard = new TestKeyboard { Height = 384 };
        // The state has to be in place before the notice. A keyboard of 384 px leaves 576 px above
        // it, which is where the field's lower edge must come to rest.
        focus.KeyboardState = keyboard;
        SoftKeyboard.NotifyRaised();
        world.Loop.Run(1);
        // Bounds come from the layout, so it is brought up to date before they are read.
        UiRoot.Layout();
        Assert.Equal(960 - 384, field.Bounds.Bottom, 0.5f);

        SoftKeyboard.NotifyLowered();
        world.Loop.Run(1);
        Assert.Equal(Vector2.Zero, panel.Position);
    }

    [Fact]
    public void Text_links_open_outside_through_the_filter_or_reach_the_screen_as_addresses()
    {
        var opened = new List<string>();
        var previous = UrlOpener.Handler;
        // Collects addresses instead of opening them. The handler is static, hence the finally
        // that restores it.
        UrlOpener.Handler = opened.Add;
        try
        {
            var label = new Label("Read the <link=https://feltrise.example/terms>terms</link> and <link=file:///etc/passwd>this</link>")
            {
                Size = new(500, 40),
            };
            label.Pin(0, 0);
            var links = new TextHyperLinks();
            label.AddComponent(links);
            SceneManager.ActiveScene.Add(label);
            world.Loop.Frame();
            // Both links are clicked, but only the https address may reach the handler; the file
            // address is filtered out.
            foreach (var word in new[] { "terms", "this" })
                Click(label, word);
            Assert.Equal(["https://feltrise.example/terms"], opened);

            var asked = new List<Uri>();
            // With this off, a click reports the address through OnClick instead of opening it.
            links.OpenExternalWebview = false;
            links.OnClick += asked.Add;
            Click(label, "terms");
            Assert.Equal([new Uri("https://feltrise.example/terms")], asked);
        }
        finally
        {
            UrlOpener.Handler = previous;
        }
    }

    /// <summary>
    /// Clicks on the first glyph of the word, a little inside its left edge and half a line down.
    /// The word must therefore stand on the label's first line and occur in its text: IndexOf gives
    /// -1 for a missing word, which would pick the first glyph of all.
    /// </summary>
    private void Click(Label label, string word)
    {
        // Glyph positions are read below, so the layout must be current first.
        UiRoot.Layout();
        var layout = label.CurrentLayout;
        var start = layout.Text.Text.IndexOf(word, StringComparison.Ordinal);
        var glyph = layout.Glyphs.First(g => g.Index >= start);
        var at = label.TextOrigin + new Vector2(glyph.X + 2, layout.LineHeight / 2);
        UiInput.PointerMove(at);
        UiInput.PointerDown(at);
        UiInput.PointerUp(at);
        // The frame lets the effects of the click run before the caller checks them.
        world.Loop.Frame();
    }
}
