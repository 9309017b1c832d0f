/*
 * Drives a zooming scroll view with wheel notches, touch lists and pointer drags sent through the
 * static UiInput, then checks the zoom, the offset and where a marker ends up on screen. The
 * constructor puts a 1600 by 1200 board into an 800 by 600 window, runs a frame and lays it out,
 * so a test starts from measured bounds. UpdateTouches gets the complete set of fingers on each
 * call, and the order of those calls is what makes a pinch begin, change and end.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Controls;

public sealed class PinchZoomTests : IDisposable
{
    private readonly ShellWorld world = new(800, 600);
    private readonly PinchZoomScrollView view = new();
    private readonly Panel marker;

    public PinchZoomTests()
    {
        view.Stretch();
        // A bracket-sized content with a marker at (400, 300) of its own space.
        var board = new Element("Board") { PreferredWidth = 1600, PreferredHeight = 1200 };
        marker = new Panel("Marker") { Fill = SKColors.White, Size = new(10, 10) };
        marker.Pin(0, 0, new Vector2(400, 300));
        board.Add(marker);
        view.Add(board);
        SceneManager.ActiveScene.Add(view);
        world.Loop.Frame();
        UiRoot.Layout();
    }

    public void Dispose() => world.Dispose();

    private Vector2 MarkerOnScreen()
    {
        UiRoot.Layout();
        // Where the marker is drawn: its box mapped through every scale above it.
        var local = new Vector2(marker.Bounds.Left, marker.Bounds.Top);
        // The marker's parent is the board, and the board's parent carries the scale. Bounds are
        // unscaled, so the distance from that element's corner is multiplied by hand: 400 from the
        // corner at zoom 1.5 is drawn 600 from it.
        var zoomed = marker.ParentElement!.ParentElement!;
        var scale = zoomed.Scale.X;
        return new Vector2(zoomed.Bounds.Left, zoomed.Bounds.Top) + (local - new Vector2(zoomed.Bounds.Left, zoomed.Bounds.Top)) * scale;
    }

    [Fact]
    public void The_wheel_zooms_by_a_tenth_a_notch_within_the_limits_and_keeps_the_point_under_the_pointer()
    {
        var at = MarkerOnScreen();
        UiInput.Scroll(at, new Vector2(0, 1));
        Assert.Equal(1.1f, view.CurrentZoom, 0.0001f);

        // Ten more tenths would go well past the limit, so the exact 1.5 shows the clamp.
        for (var notch = 0; notch < 10; notch++)
            UiInput.Scroll(at, new Vector2(0, 1));
        Assert.Equal(1.5f, view.CurrentZoom);
        // CurrentZoom jumps to its goal while ShownZoom approaches it over frames, so the marker
        // is compared only after the loop has run.
        world.Loop.Run(2);
        Assert.Equal(1.5f, view.ShownZoom, 0.01f);
        Assert.True(Vector2.Distance(at, MarkerOnScreen()) < 1, $"the marker moved from {at} to {MarkerOnScreen()}");

        for (var notch = 0; notch < 20; notch++)
            UiInput.Scroll(at, new Vector2(0, -1));
        Assert.Equal(0.5f, view.CurrentZoom);
    }

    [Fact]
    public void A_pinch_follows_the_finger_distance_and_a_finger_left_after_it_does_not_pan()
    {
        // Zooms out first, because the doubling below stays under the 1.5 limit only from a start
        // of 0.75 or less.
        UiInput.Scroll(new Vector2(400, 300), new Vector2(0, -4));
        var start = view.CurrentZoom;
        view.UpdateTouches([new Vector2(300, 300), new Vector2(400, 300)]);
        // The fingers go from 100 to 200 apart, which doubles the zoom.
        view.UpdateTouches([new Vector2(250, 300), new Vector2(450, 300)]);
        Assert.Equal(start * 2, view.CurrentZoom, 0.0001f);
        // Now 500 apart, five times the first distance; even from the lowest zoom of 0.5 that asks
        // for 2.5 and ends at 1.5.
        view.UpdateTouches([new Vector2(100, 300), new Vector2(600, 300)]);
        Assert.Equal(1.5f, view.CurrentZoom);
        world.Loop.Run(2);

        // One finger remains of the pinch, so the drag that follows must leave the offset alone.
        view.UpdateTouches([new Vector2(600, 300)]);
        var offset = view.Offset;
        UiInput.PointerMove(new Vector2(600, 300));
        UiInput.PointerDown(new Vector2(600, 300));
        UiInput.PointerMove(new Vector2(300, 100));
        UiInput.PointerUp(new Vector2(300, 100));
        Assert.Equal(offset, view.Offset);

        // An empty list ends the gesture, and the very same drag pans again.
        view.UpdateTouches([]);
        UiInput.PointerMove(new Vector2(600, 300));
        UiInput.PointerDown(new Vector2(600, 300));
        UiInput.PointerMove(new Vector2(300, 100));
        UiInput.PointerUp(new Vector2(300, 100));
        Assert.NotEqual(offset, view.Offset);
    }
}
