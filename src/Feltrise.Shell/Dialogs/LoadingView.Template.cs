using Feltrise.Engine.Ui.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class LoadingView
{
    /// <summary>A light dimming and a spinner on a small card, the same in both orientations.</summary>
    public static ViewTemplate<LoadingView> Template(Orientation orientation) => Build<LoadingView>(view =>
        new DialogOverlay(Layers.BusyOverlay, out view.canvasGroup, scrim: Theme.Background.WithAlpha(0x80))
        {
            new Panel("Badge")
            {
                Fill = Theme.Surface,
                Border = Theme.Line,
                BorderWidth = 1,
                CornerRadius = Theme.CardRadius,
                Size = new(88, 88),
            }.Pin(0.5f, 0.5f),
            new Spinner().Pin(0.5f, 0.5f),
        });
}
