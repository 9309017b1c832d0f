using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons.Flags;

namespace Feltrise.Shell.Widgets;

/// <summary>A country's flag by id, at three to two; an id without a flag of its own shows the neutral flag.</summary>
public sealed class FlagImage : Image
{
    private int country;

    public FlagImage(int country, float height = 14) : base(cell: null, name: nameof(FlagImage))
    {
        ThemeSheets.EnsureInstalled();
        Country = country;
        Size = new(height * FlagSheet.Aspect, height);
    }

    public int Country
    {
        get => country;
        set
        {
            country = value;
            Cell = FlagSheet.For(SpriteSheet.Flags, value);
        }
    }
}
