using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>One cell of the icon sheet at a fixed size, tinted (white icons take the tint; coloured ones keep theirs).</summary>
public sealed class IconImage : Image
{
    private int icon;

    public IconImage(int icon, float size = 24, SKColor? tint = null) : base(cell: null, name: nameof(IconImage))
    {
        ThemeSheets.EnsureInstalled();
        Icon = icon;
        Size = new(size, size);
        // A layout short of room squeezes the text beside an icon, never the icon.
        MinWidth = MinHeight = size;
        Tint = tint;
    }

    /// <summary>The cell number, as in <see cref="Icons.Icon"/>.</summary>
    public int Icon
    {
        get => icon;
        set
        {
            icon = value;
            Cell = SpriteSheet.Icons[value];
        }
    }
}
