using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>The game's colours by role, its type sizes and its spacing: every screen takes its look from here.</summary>
public static class Theme
{
    /// <summary>The window's background where no light falls.</summary>
    public static readonly SKColor Background = new(0x0B, 0x11, 0x18);

    /// <summary>The background where the soft light is strongest.</summary>
    public static readonly SKColor BackgroundLit = new(0x15, 0x22, 0x2F);

    public static readonly SKColor Surface = new(0x15, 0x21, 0x30);
    public static readonly SKColor Raised = new(0x1E, 0x2F, 0x43);
    public static readonly SKColor Line = new(0x2B, 0x40, 0x59);

    public static readonly SKColor Text = new(0xF2, 0xF6, 0xFA);
    public static readonly SKColor MutedText = new(0x93, 0xA6, 0xBA);

    /// <summary>The accent, also the colour of cash.</summary>
    public static readonly SKColor Accent = new(0x22, 0xC5, 0x8B);

    /// <summary>Text drawn on the accent.</summary>
    public static readonly SKColor OnAccent = new(0x06, 0x23, 0x1A);

    public static readonly SKColor Tokens = new(0xF5, 0xB9, 0x41);

    /// <summary>Danger and fouls.</summary>
    public static readonly SKColor Danger = new(0xF0, 0x60, 0x5D);

    /// <summary>The table's cloth, lit at the centre and darker towards the cushions.</summary>
    public static readonly SKColor Cloth = new(0x17, 0x99, 0x6E);
    public static readonly SKColor ClothDark = new(0x08, 0x53, 0x3C);

    /// <summary>Type sizes of Inter, in interface units, by role.</summary>
    public static class TextSize
    {
        public const float Caption = 12;
        public const float Small = 14;
        public const float Body = 16;
        public const float Subheading = 18;
        public const float Heading = 20;
        public const float Title = 28;
    }

    /// <summary>Spacing runs in fours.</summary>
    public const float Space = 4;

    /// <summary>The space between a card's edge and its content, and between cards.</summary>
    public const float Gutter = 16;

    /// <summary>The height of buttons and fields: a comfortable target for a finger or a pointer.</summary>
    public const float ControlHeight = 44;

    /// <summary>The backdrop behind a sheet or a message, dimming what it covers.</summary>
    public static readonly SKColor Scrim = new(0x03, 0x07, 0x0C, 0xB8);

    /// <summary>A selected tab: the accent, deep enough for the accent's text to read on it.</summary>
    public static readonly SKColor AccentDeep = new(0x10, 0x30, 0x2F);

    public const float ControlRadius = 12;
    public const float CardRadius = 18;
}
