using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>People: a player (a room's size), the account, signing out.</summary>
internal static class PeopleGlyphs
{
    /// <summary>A head over shoulders.</summary>
    public static void Player(IconPen pen)
    {
        pen.Circle(12, 7.8f, 4);
        using var shoulders = new SKPath();
        shoulders.MoveTo(4.5f, 20.5f);
        shoulders.CubicTo(4.5f, 16.4f, 7.8f, 14, 12, 14);
        shoulders.CubicTo(16.2f, 14, 19.5f, 16.4f, 19.5f, 20.5f);
        pen.Draw(shoulders);
    }

    /// <summary>The account: a player inside a ring.</summary>
    public static void User(IconPen pen)
    {
        pen.Circle(12, 12, 9.5f);
        pen.Circle(12, 9.8f, 3.2f);
        using var shoulders = new SKPath();
        shoulders.MoveTo(6.2f, 18.8f);
        shoulders.CubicTo(7.4f, 16.4f, 9.5f, 15.2f, 12, 15.2f);
        shoulders.CubicTo(14.5f, 15.2f, 16.6f, 16.4f, 17.8f, 18.8f);
        pen.Draw(shoulders);
    }

    /// <summary>An arrow leaving through a door.</summary>
    public static void Logout(IconPen pen)
    {
        using var door = new SKPath();
        door.MoveTo(10, 4);
        door.LineTo(6.5f, 4);
        door.QuadTo(4.5f, 4, 4.5f, 6);
        door.LineTo(4.5f, 18);
        door.QuadTo(4.5f, 20, 6.5f, 20);
        door.LineTo(10, 20);
        pen.Draw(door);
        pen.Line(10, 12, 20, 12);
        pen.Polyline(16, 8, 20, 12, 16, 16);
    }
}
