using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Toolkits.Stagework;
using SkiaSharp;

namespace Feltrise.Screens.Competitions.Countdown;

public sealed partial class CountdownView
{
    /// <summary>The table shows through a light shade; the number stands in a ringed disc in the middle.</summary>
    private static readonly SKColor Shade = new(0x03, 0x07, 0x0C, 0x70);

    /// <summary>The count's figures: far larger than any text, read at a glance from across the table.</summary>
    private static readonly TextStyle Numeral = new(72, FontWeight.Bold, Theme.Text);

    /// <summary>
    /// The same in both shapes: the disc is sized for the narrow side of a portrait window. The countdown has no
    /// way out of its own: it goes by itself within four seconds.
    /// </summary>
    public static ViewTemplate<CountdownView> Template(Orientation orientation, IntViewController owner) => Build<CountdownView>(view =>
    {
        view.countdownView = owner;
        var side = orientation == Orientation.Portrait ? 168 : 184;
        var disc = new Panel("Disc")
        {
            Fill = Theme.Surface.WithAlpha(0xE8),
            Border = Theme.Accent,
            BorderWidth = 3,
            CornerRadius = side / 2f,
            Size = new(side, side),
        };
        disc.Pin(0.5f, 0.5f);
        disc.Add(view.label = new Label("", Numeral) { Wrap = false, Alignment = Alignment.MiddleCenter, RichText = false });
        view.label.Stretch();
        view.content = disc;
        return new DialogOverlay(Layers.Screens, out view.canvasGroup, scrim: Shade)
        {
            disc,
        };
    });
}
