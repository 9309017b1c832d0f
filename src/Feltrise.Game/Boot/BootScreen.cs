using Feltrise.Engine.Ui;
using Feltrise.Shell;

namespace Feltrise.Game.Boot;

/// <summary>
/// What shows while the game starts: the logo on the lit background, in either orientation, raised above the
/// centre so that the busy spinner of the start-up's requests, and a dialog of the start (no connection, an update,
/// the server's refusal), show below it rather than over it.
/// </summary>
public sealed class BootScreen : Element
{
    // Half the tallest dialog of the start and a gap; the busy spinner's box is smaller.
    private const float SpinnerClearance = 140;

    private Logo logo = null!;

    private BootScreen() : base(nameof(BootScreen)) { }

    public static BootScreen Template()
    {
        var screen = new BootScreen();
        screen.Stretch();
        screen.Add(new Backdrop().Stretch());
        screen.Add(screen.logo = new Logo());
        screen.logo.Pin(0.5f, 0.5f);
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
        logo.Position = new(0, -(logo.Size.Y / 2 + SpinnerClearance));
    }
}
