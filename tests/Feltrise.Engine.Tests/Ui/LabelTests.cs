/*
 * Covers how a label measures, wraps, aligns and poses its text, and how links in it react to the
 * pointer. Show places an element under a stretched root in the active scene and runs a layout at
 * once, so bounds and CurrentLayout can be read right after it. Tests that then change the label
 * run UiRoot.Layout again before reading its bounds, and the link test feeds UiInput with points
 * worked out from the laid-out glyphs.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class LabelTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private static T Show<T>(T element, float x = 0, float y = 0) where T : Element
    {
        var root = new Element("root");
        root.Stretch();
        element.Pin(0, 0, new Vector2(x, y));
        root.Add(element);
        SceneManager.ActiveScene.Add(root);
        UiRoot.RequestLayout();
        UiRoot.Layout();
        return element;
    }

    [Fact]
    public void Prefers_its_unwrapped_width_then_the_height_wrapped_at_its_laid_out_width()
    {
        var label = new Label("first second third fourth", new TextStyle(16)) { FitHeight = true };
        // Axis 0 is the width. Half of it cannot hold the text on one line, which forces the
        // wrapping checked below.
        var natural = label.GetPreferredSize(0);
        label.Width = natural / 2;
        Show(label);

        using var unwrapped = TextLayout.Create(label.Text, new TextLayoutOptions { Style = label.Style, Wrap = false });
        Assert.Equal(MathF.Ceiling(unwrapped.Width), natural);
        Assert.True(label.CurrentLayout.Lines.Count >= 2);
        Assert.Equal(label.CurrentLayout.Height, label.Bounds.Height, 0.01f);

        label.Text = "first";
        // No RequestLayout is made here: setting the text has to cause the new layout itself, and
        // the fitted height must shrink back to one line.
        UiRoot.Layout();
        Assert.Single(label.CurrentLayout.Lines);
        Assert.Equal(label.CurrentLayout.LineHeight, label.Bounds.Height, 0.01f);
    }

    [Fact]
    public void Keeps_its_layout_until_the_text_style_or_box_changes()
    {
        var label = Show(new Label("Balance", new TextStyle(16)) { Width = 200, Height = 30 });
        var first = label.CurrentLayout;
        label.Color = SkiaSharp.SKColors.Gold;
        UiRoot.Layout();
        // Colour does not move glyphs, so the same layout object must be kept, not merely an equal
        // one.
        Assert.Same(first, label.CurrentLayout);

        label.FontSize = 18;
        // Read without a layout pass in between, so a new font size has to show at once, whereas
        // the new width below is read after a pass.
        var resized = label.CurrentLayout;
        Assert.NotSame(first, resized);
        Assert.Equal(18, resized.Size);
        label.Width = 150;
        UiRoot.Layout();
        Assert.NotSame(resized, label.CurrentLayout);
        Assert.Equal(150, label.CurrentLayout.Options.MaxWidth);
    }

    [Fact]
    public void Clicking_a_link_raises_its_id_and_hovering_marks_it()
    {
        var label = Show(new Label("Read the <link=terms>terms</link> now", new TextStyle(16)) { Width = 400, Height = 30 }, 10, 10);
        var clicked = new List<string>();
        label.LinkClicked += clicked.Add;
        var layout = label.CurrentLayout;
        var onLink = layout.Glyphs.First(g => layout.Text.Spans[g.Span].Link is not null);
        var linkPoint = label.TextOrigin + new Vector2(onLink.X + onLink.Advance / 2, layout.LineHeight / 2);
        var plainPoint = label.TextOrigin + new Vector2(layout.Glyphs[1].X, layout.LineHeight / 2);

        UiInput.PointerMove(linkPoint);
        Assert.Equal("terms", label.LinkAt(linkPoint));
        Assert.Equal(label, UiInput.Hovered);
        Assert.Equal("terms", label.HoveredLink);
        UiInput.PointerMove(plainPoint);
        loop.Frame();
        Assert.Null(label.HoveredLink);

        // A click on plain text comes first, so the single entry expected below shows that it
        // raised nothing.
        UiInput.PointerDown(plainPoint);
        UiInput.PointerUp(plainPoint);
        UiInput.PointerDown(linkPoint);
        UiInput.PointerUp(linkPoint);
        Assert.Equal(["terms"], clicked);
    }

    [Fact]
    public void A_label_without_links_lets_clicks_through_to_what_holds_it()
    {
        var holder = new ClickCounter { Width = 200, Height = 40 };
        var label = new Label("Press me", new TextStyle(16));
        label.Stretch();
        holder.Add(label);
        Show(holder, 20, 20);

        UiInput.PointerDown(new Vector2(40, 40));
        UiInput.PointerUp(new Vector2(40, 40));
        Assert.Equal(1, holder.Clicks);
    }

    /// <summary>
    /// fx and fy are the share of the free room that lies in front of the text. Across, that room
    /// appears in the line's Left; down, it appears in TextOrigin, so the two are measured
    /// differently.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(Alignment.LowerRight, 1f, 1f)]
    public void Text_sits_in_the_box_where_the_alignment_says(Alignment alignment, float fx, float fy)
    {
        var label = Show(new Label("Hi", new TextStyle(16)) { Width = 200, Height = 100, Alignment = alignment });
        var layout = label.CurrentLayout;
        Assert.Equal((200 - layout.Lines[0].Width) * fx, layout.Lines[0].Left, 0.01f);
        Assert.Equal((100 - layout.Height) * fy, label.TextOrigin.Y - label.Bounds.Top, 0.01f);
    }

    [Fact]
    public void Characters_can_be_posed_and_reset()
    {
        var label = Show(new Label("a b<sprite=0>", new TextStyle(16)) { Width = 200, Height = 30 });
        // The string has 13 characters, but the tag is not counted letter by letter.
        Assert.Equal(3, label.CharacterCount);
        label.SetCharacter(2, new Vector2(0, -4), 1.5f, 0.5f);
        // Past the last character, index 2, so this must be ignored without an exception. Nothing
        // is asserted after it: the posed and the reset drawing only have to complete.
        label.SetCharacter(7, Vector2.One, 1, 1);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(200, 30));
        UiRoot.Draw(surface.Canvas);
        label.ResetCharacters();
        UiRoot.Draw(surface.Canvas);
    }

    private sealed class ClickCounter : Element, IPointerClickHandler
    {
        public int Clicks { get; private set; }
        public void OnPointerClick(PointerEventData pointer) => Clicks++;
    }
}
