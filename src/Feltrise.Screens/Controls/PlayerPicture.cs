using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Controls;

/// <summary>
/// A player's picture in a circle, over the placeholder figure that shows until the picture comes, or when it
/// cannot be had.
/// </summary>
public sealed class PlayerPicture : Element
{
    public PlayerPicture(float size) : base(nameof(PlayerPicture))
    {
        Size = new(size, size);
        PreferredWidth = PreferredHeight = size;
        MinWidth = MinHeight = size;
        Add(new Avatar(size: size).Stretch());
        Add(Image = new RemoteImage { Circle = true, Fit = ImageFit.Cover, PictureFit = ImageFit.Cover, Fallback = null });
        Image.Stretch();
    }

    /// <summary>Where the picture is loaded; unloaded, it shows the placeholder again.</summary>
    public RemoteImage Image { get; }
}
