/*
 * Keeps one table that ties each icon number to a name, a drawing and a colour, and feeds it to a
 * sprite sheet. Build makes the table once, when the class initialises; Install then registers a
 * drawing callback for each row. When a callback runs, Paint fits a square into the given
 * rectangle, wraps the canvas in an IconPen and lets the glyph draw through it.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Shell.Icons.Glyphs;
using SkiaSharp;

namespace Feltrise.Shell.Icons;

/// <summary>
/// Fills a sprite sheet with the icons, each drawn in code at whatever size it is shown. The cells are numbered as
/// <see cref="Icon"/> says and named too ("home", "token"), so that code can ask for one by name.
/// </summary>
public static class IconSheet
{
    /// <summary>
    /// A glyph draws in the pen's 24 by 24 units, whatever the cell's real size. It must not
    /// dispose the pen, which belongs to Paint.
    /// </summary>
    public delegate void Glyph(IconPen pen);

    /// <summary>
    /// Static initialisers run in the order they are written, so the colours and Tiers must stay
    /// above Cells: Build reads them, and would find Tiers still null if Cells came first.
    /// </summary>
    private static readonly SKColor Plain = SKColors.White;
    private static readonly SKColor Quiet = Theme.MutedText;

    // The metals of the places and the tiers of the levels.
    private static readonly SKColor Gold = new(0xF5, 0xB9, 0x41), Silver = new(0xC4, 0xCF, 0xDA), Bronze = new(0xD0, 0x86, 0x4E);
    /// <summary>
    /// Indexed by level number, 0 to 4. It needs at least Icon.LevelCount entries, or Build fails
    /// while the class initialises and the whole sheet is unusable.
    /// </summary>
    private static readonly SKColor[] Tiers =
        [Bronze, Silver, Gold, new(0x2E, 0xC4, 0x9A), new(0x5B, 0x9B, 0xF5)];

    /// <summary>Every cell: its number, its name, its drawing and the colour it is drawn in.</summary>
    public static IReadOnlyList<(int Index, string Name, Glyph Draw, SKColor Color)> Cells { get; } = Build();

    public static void Install(SpriteSheet sheet)
    {
        // The loop variables are new in each pass, so every callback keeps its own glyph and
        // colour.
        foreach (var (index, name, draw, color) in Cells)
            sheet.Set(index, (canvas, rect) => Paint(canvas, rect, draw, color), aspect: 1, cellName: name);
    }

    /// <summary>Draws a glyph into a square; a wider or taller rectangle gets it centred.</summary>
    public static void Paint(SKCanvas canvas, SKRect rect, Glyph draw, SKColor color)
    {
        // The shorter side decides: a rectangle 48 wide and 24 high at the origin gives a square
        // of 24 from x 12 to 36. Being square, it makes the pen scale both axes alike, so circles
        // stay round.
        var side = Math.Min(rect.Width, rect.Height);
        var square = SKRect.Create(rect.MidX - side / 2, rect.MidY - side / 2, side, side);
        // Disposing the pen puts back the canvas's transform, even when the glyph throws; without
        // that, the next drawing would be shifted and scaled by this one.
        using var pen = new IconPen(canvas, square, color);
        draw(pen);
    }

    private static List<(int, string, Glyph, SKColor)> Build()
    {
        // A new icon needs a constant in Icon and a row here. Rows that share a glyph, such as
        // players and players-quiet, differ only in colour. Place and Level are called here and
        // return the glyph to store, with the metal or tier colour passed to them, while the pen
        // itself still gets Plain.
        var cells = new List<(int, string, Glyph, SKColor)>
        {
            (Icon.Cash, "cash", MoneyGlyphs.Cash, Plain),
            (Icon.Token, "token", MoneyGlyphs.Token, Plain),
            (Icon.Players, "players", PeopleGlyphs.Player, Plain),
            (Icon.PlayersQuiet, "players-quiet", PeopleGlyphs.Player, Quiet),
            (Icon.Podium, "podium", CompetitionGlyphs.Podium, Plain),
            (Icon.PodiumQuiet, "podium-quiet", CompetitionGlyphs.Podium, Quiet),
            (Icon.FirstPlace, "first-place", CompetitionGlyphs.Place(1, Gold), Plain),
            (Icon.SecondPlace, "second-place", CompetitionGlyphs.Place(2, Silver), Plain),
            (Icon.ThirdPlace, "third-place", CompetitionGlyphs.Place(3, Bronze), Plain),
            (Icon.Incidence, "incidence", CompetitionGlyphs.Incidence, Plain),
            (Icon.Draw, "draw", CompetitionGlyphs.Draw, Plain),
            (Icon.Lock, "lock", CompetitionGlyphs.Lock, Plain),
            (Icon.LockQuiet, "lock-quiet", CompetitionGlyphs.Lock, Quiet),
            (Icon.Infinite, "infinite", CompetitionGlyphs.Infinite, Plain),
            (Icon.InfiniteQuiet, "infinite-quiet", CompetitionGlyphs.Infinite, Quiet),
            (Icon.Home, "home", NavigationGlyphs.Home, Plain),
            (Icon.Rooms, "rooms", NavigationGlyphs.Rooms, Plain),
            (Icon.Leagues, "leagues", NavigationGlyphs.Leagues, Plain),
            (Icon.Shop, "shop", NavigationGlyphs.Shop, Plain),
            (Icon.Menu, "menu", NavigationGlyphs.Menu, Plain),
            (Icon.Close, "close", NavigationGlyphs.Close, Plain),
            (Icon.Back, "back", NavigationGlyphs.Back, Plain),
            (Icon.ChevronUp, "chevron-up", NavigationGlyphs.ChevronUp, Plain),
            (Icon.ChevronDown, "chevron-down", NavigationGlyphs.ChevronDown, Plain),
            (Icon.ChevronLeft, "chevron-left", NavigationGlyphs.ChevronLeft, Plain),
            (Icon.ChevronRight, "chevron-right", NavigationGlyphs.ChevronRight, Plain),
            (Icon.User, "user", PeopleGlyphs.User, Plain),
            (Icon.Settings, "settings", StatusGlyphs.Settings, Plain),
            (Icon.History, "history", StatusGlyphs.History, Plain),
            (Icon.Info, "info", StatusGlyphs.Info, Plain),
            (Icon.Help, "help", StatusGlyphs.Help, Plain),
            (Icon.Logout, "logout", PeopleGlyphs.Logout, Plain),
            (Icon.Edit, "edit", ActionGlyphs.Edit, Plain),
            (Icon.Camera, "camera", ActionGlyphs.Camera, Plain),
            (Icon.Gallery, "gallery", ActionGlyphs.Gallery, Plain),
            (Icon.Check, "check", ActionGlyphs.Check, Plain),
            (Icon.Warning, "warning", StatusGlyphs.Warning, Plain),
            (Icon.Mail, "mail", StatusGlyphs.Mail, Plain),
            (Icon.Google, "google", BrandGlyphs.Google, Plain),
            (Icon.Apple, "apple", BrandGlyphs.Apple, Plain),
            (Icon.Refresh, "refresh", ActionGlyphs.Refresh, Plain),
            (Icon.Bell, "bell", StatusGlyphs.Bell, Plain),
            (Icon.Star, "star", StatusGlyphs.Star, Plain),
            (Icon.Calendar, "calendar", StatusGlyphs.Calendar, Plain),
            (Icon.Medal, "medal", StatusGlyphs.Medal, Plain),
            (Icon.Plus, "plus", ActionGlyphs.Plus, Plain),
            (Icon.Minus, "minus", ActionGlyphs.Minus, Plain),
            (Icon.Eye, "eye", ActionGlyphs.Eye, Plain),
            (Icon.EyeOff, "eye-off", ActionGlyphs.EyeOff, Plain),
            (Icon.Share, "share", ActionGlyphs.Share, Plain),
            (Icon.Search, "search", ActionGlyphs.Search, Plain),
        };
        // Levels 0 to 4 become cells 11 to 15, named level-0 to level-4. Cell 16 is already the
        // lock, so a sixth level would collide with it, besides needing another tier colour.
        for (var level = 0; level < Icon.LevelCount; level++)
            cells.Add((Icon.Level(level), $"level-{level}", CompetitionGlyphs.Level(level, Tiers[level]), Plain));
        // The badges were added last, after cell 55, so sorting moves them between 10 and 16. As
        // the numbers run from 0 to 55 without gaps or repeats, each row's position then equals
        // its number.
        cells.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return cells;
    }
}
