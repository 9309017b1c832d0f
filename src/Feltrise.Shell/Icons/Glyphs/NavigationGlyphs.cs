/*
 * Draws the icons for tabs and for moving around, on a grid of 24 by 24 units. Each method strokes
 * its shapes through the IconPen it is given and keeps nothing afterwards. Curved outlines are
 * built as a path and handed over whole, so that their parts join as one stroke. Only Rooms
 * changes the pen itself.
 */
using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>The hub's tabs and the ways around: home, rooms, leagues, shop, menu, close, back and the chevrons.</summary>
internal static class NavigationGlyphs
{
    public static void Home(IconPen pen)
    {
        pen.Polyline(3.5f, 10.5f, 12, 3.8f, 20.5f, 10.5f);
        using var body = new SKPath();
        body.MoveTo(5.8f, 9);
        body.LineTo(5.8f, 18.5f);
        // A negative sweep turns this corner from the wall down to the floor, with radius 2. The
        // outline stays open at the top, where both walls stop just under the roof.
        body.ArcTo(new SKRect(5.8f, 16.5f, 9.8f, 20.5f), 180, -90, false);
        body.LineTo(16.2f, 20.5f);
        body.ArcTo(new SKRect(14.2f, 16.5f, 18.2f, 20.5f), 90, -90, false);
        body.LineTo(18.2f, 9);
        pen.Draw(body);
        pen.Polyline(10, 20.5f, 10, 15, 14, 15, 14, 20.5f);
    }

    /// <summary>A table seen from above, two balls on its cloth.</summary>
    public static void Rooms(IconPen pen)
    {
        pen.Rect(2.5f, 5.5f, 21.5f, 18.5f, 3);
        // Thins the pen for the inner cloth line only after the outer edge is drawn at full
        // weight. The width stays changed on this pen.
        pen.Stroke.StrokeWidth = 1.5f;
        pen.Rect(5.8f, 8.8f, 18.2f, 15.2f, 1);
        pen.Dot(10, 12, 1.4f);
        pen.Dot(14.5f, 12, 1.4f);
    }

    /// <summary>A cup with two handles on a stem and a base.</summary>
    public static void Leagues(IconPen pen)
    {
        using var cup = new SKPath();
        cup.MoveTo(7, 4);
        cup.LineTo(17, 4);
        cup.LineTo(17, 9);
        // Runs from (17, 9) through the bowl's bottom at (12, 14) to (7, 9); Close then adds the
        // left wall. The stem starts at that same bottom point.
        cup.ArcTo(new SKRect(7, 4, 17, 14), 0, 180, false);
        cup.Close();
        pen.Draw(cup);
        using var handles = new SKPath();
        handles.MoveTo(7, 5.8f);
        handles.CubicTo(2.6f, 5.8f, 3, 11.2f, 7.6f, 11.2f);
        // A new contour for the right handle, the left one mirrored about x 12.
        handles.MoveTo(17, 5.8f);
        handles.CubicTo(21.4f, 5.8f, 21, 11.2f, 16.4f, 11.2f);
        pen.Draw(handles);
        pen.Line(12, 14, 12, 17.5f);
        pen.Rect(8, 17.5f, 16, 20.5f, 1);
    }

    /// <summary>A carrier bag with its handle.</summary>
    public static void Shop(IconPen pen)
    {
        using var bag = new SKPath();
        bag.MoveTo(4.8f, 8);
        bag.LineTo(19.2f, 8);
        bag.LineTo(18.3f, 19);
        bag.QuadTo(18.1f, 20.6f, 16.6f, 20.6f);
        bag.LineTo(7.4f, 20.6f);
        bag.QuadTo(5.9f, 20.6f, 5.7f, 19);
        bag.Close();
        pen.Draw(bag);
        using var handle = new SKPath();
        handle.MoveTo(9, 11);
        handle.LineTo(9, 6.5f);
        // A half circle over the top, from (9, 6.5) to (15, 6.5), joining the handle's two
        // straight ends.
        handle.ArcTo(new SKRect(9, 3.5f, 15, 9.5f), 180, 180, false);
        handle.LineTo(15, 11);
        pen.Draw(handle);
    }

    public static void Menu(IconPen pen)
    {
        foreach (var y in (ReadOnlySpan<float>)[6.5f, 12, 17.5f])
            pen.Line(4, y, 20, y);
    }

    public static void Close(IconPen pen)
    {
        pen.Line(6, 6, 18, 18);
        pen.Line(18, 6, 6, 18);
    }

    public static void Back(IconPen pen)
    {
        pen.Line(19.5f, 12, 5, 12);
        pen.Polyline(11, 6, 5, 12, 11, 18);
    }

    /// <summary>
    /// The four chevrons are one shape, 12 by 6 and centred on (12, 12), so swapping one for
    /// another does not shift the icon.
    /// </summary>
    public static void ChevronUp(IconPen pen) => pen.Polyline(6, 15, 12, 9, 18, 15);

    public static void ChevronDown(IconPen pen) => pen.Polyline(6, 9, 12, 15, 18, 9);

    public static void ChevronLeft(IconPen pen) => pen.Polyline(15, 6, 9, 12, 15, 18);

    public static void ChevronRight(IconPen pen) => pen.Polyline(9, 6, 15, 12, 9, 18);
}
