/*
 * Builds the busy overlay's tree, whatever the orientation: a half-clear scrim on the busy layer,
 * with a square card and a spinner centred over it. Building it also gives the view the canvas
 * group that presenting and dismissing fade.
 */
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class LoadingView
{
    /// <summary>
    /// Leaves 24 on each side of the spinner: (88 - 40) / 2.
    /// </summary>
    private const float BadgeSide = 88;

    /// <summary>A light dimming and a spinner on a small card, the same in both orientations.</summary>
    public static ViewTemplate<LoadingView> Template(Orientation orientation) => Build<LoadingView>(view =>
        new DialogOverlay(Layers.BusyOverlay, out view.canvasGroup, scrim: Theme.Scrim.WithAlpha(0x70))
        {
            new Panel("Badge")
            {
                Fill = Theme.Surface,
                Border = Theme.Line,
                BorderWidth = 1,
                CornerRadius = Theme.CardRadius,
                Size = new(BadgeSide, BadgeSide),
            }.Pin(0.5f, 0.5f),
            new Spinner(40).Pin(0.5f, 0.5f),
        });
}
