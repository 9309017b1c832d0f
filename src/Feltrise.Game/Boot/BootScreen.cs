using Feltrise.Engine.Ui;
using Feltrise.Shell;

namespace Feltrise.Game.Boot;

/// <summary>
/// What shows while the game starts: the logo on the lit background, in either orientation. It stands in the upper
/// part, so that a dialog of the start (no connection, an update, the server's refusal) sits below it, not over it.
/// </summary>
public sealed class BootScreen : Element
{
    /// <summary>The logo's centre, as a share of the window's height from the top.</summary>
    private const float LogoHeight = 0.2f;

    private Logo logo = null!;

    private BootScreen() : base(nameof(BootScreen)) { }

    public static BootScreen Template()
    {
        var screen = new BootScreen();
        screen.Stretch();
        screen.Add(new Backdrop().Stretch());
        screen.Add(screen.logo = new Logo());
        screen.logo.Pin(0.5f, LogoHeight);
        return screen;
    }

    // The logo takes a share of the width that suits the orientation, up to a size where it stops growing.
    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        var share = UiRoot.IsPortrait ? 0.74f : 0.42f;
        var width = MathF.Min(Bounds.Width * share, 600);
        logo.Size = new(width, width / Logo.AspectRatio);
    }
}
