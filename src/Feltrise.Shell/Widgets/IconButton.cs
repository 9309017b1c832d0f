using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>A square button showing only an icon: the menu, a sheet's close, a section's fold.</summary>
public class IconButton : Button
{
    public IconButton(int icon, Action? onClick = null, float size = 40, float iconSize = 24, SKColor? tint = null)
        : base(onClick, nameof(IconButton))
    {
        Colors = ButtonColors.Ghost;
        CornerRadius = Theme.ControlRadius;
        Size = new(size, size);
        Glyph = new IconImage(icon, iconSize, tint ?? Theme.Text);
        Glyph.Pin(0.5f, 0.5f);
        Add(Glyph);
    }

    public IconImage Glyph { get; }
}
