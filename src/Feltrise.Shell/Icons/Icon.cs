namespace Feltrise.Shell.Icons;

/// <summary>
/// The cells of the icon sheet, by number: the number is what texts write in <c>&lt;sprite=N&gt;</c>. The first twenty
/// are the ones the backend's texts and the display helpers use; the rest serve the screens' buttons and tabs.
/// A "quiet" cell is drawn in the muted text colour, for figures inside rows and cards; the others are white, so
/// that an image's tint gives them any colour.
/// </summary>
public static class Icon
{
    /// <summary>The green note of cash, in colour.</summary>
    public const int Cash = 0;

    /// <summary>The gold token disc, in colour.</summary>
    public const int Token = 1;

    /// <summary>A player: follows a room's size.</summary>
    public const int Players = 2;
    public const int PlayersQuiet = 3;

    public const int Podium = 4;
    public const int PodiumQuiet = 5;

    /// <summary>The medals of first, second and third place, in colour.</summary>
    public const int FirstPlace = 6;
    public const int SecondPlace = 7;
    public const int ThirdPlace = 8;

    /// <summary>A match under review or still to be played.</summary>
    public const int Incidence = 9;
    public const int Draw = 10;

    /// <summary>The badges of levels 0 to 4 are cells 11 to 15, in colour.</summary>
    public const int FirstLevel = 11;
    public const int LevelCount = 5;

    public const int Lock = 16;
    public const int LockQuiet = 17;

    /// <summary>No limit: a room of any size.</summary>
    public const int Infinite = 18;
    public const int InfiniteQuiet = 19;

    public const int Home = 20;
    public const int Rooms = 21;
    public const int Leagues = 22;
    public const int Shop = 23;
    public const int Menu = 24;
    public const int Close = 25;
    public const int Back = 26;
    public const int ChevronUp = 27;
    public const int ChevronDown = 28;
    public const int ChevronLeft = 29;
    public const int ChevronRight = 30;
    public const int User = 31;
    public const int Settings = 32;
    public const int History = 33;
    public const int Info = 34;
    public const int Help = 35;
    public const int Logout = 36;
    public const int Edit = 37;
    public const int Camera = 38;
    public const int Gallery = 39;
    public const int Check = 40;
    public const int Warning = 41;
    public const int Mail = 42;
    public const int Google = 43;
    public const int Apple = 44;
    public const int Refresh = 45;
    public const int Bell = 46;
    public const int Star = 47;
    public const int Calendar = 48;
    public const int Medal = 49;
    public const int Plus = 50;
    public const int Minus = 51;
    public const int Eye = 52;
    public const int EyeOff = 53;
    public const int Share = 54;
    public const int Search = 55;

    /// <summary>The badge cell of a level number; numbers outside 0 to 4 take the nearest badge.</summary>
    public static int Level(int number) => FirstLevel + Math.Clamp(number, 0, LevelCount - 1);

    /// <summary>The tag that shows a cell inside a text.</summary>
    public static string Tag(int cell) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"<sprite={cell}>");
}
