using Feltrise.Engine.Graphics;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Icons.Flags;

namespace Feltrise.Shell;

/// <summary>Puts the theme's icons and flags into the sheets that labels and images read, once.</summary>
public static class ThemeSheets
{
    private static bool installed;

    /// <summary>Fills <see cref="SpriteSheet.Icons"/> and <see cref="SpriteSheet.Flags"/> unless they are filled already.</summary>
    public static void EnsureInstalled()
    {
        if (installed)
            return;
        installed = true;
        IconSheet.Install(SpriteSheet.Icons);
        FlagSheet.Install(SpriteSheet.Flags);
    }
}
