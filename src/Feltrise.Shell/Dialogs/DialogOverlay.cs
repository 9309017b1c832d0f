using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The root of a dialog: the whole window on its layer, dimmed behind the card, with the canvas group that its
/// transitions fade. It takes no input until its entry has finished; Escape runs <c>back</c>.
/// </summary>
public sealed class DialogOverlay : Element
{
    /// <summary>How much of what lies behind still shows through the dimming.</summary>
    private static readonly SKColor Scrim = Theme.Background.WithAlpha(0xC8);

    public DialogOverlay(int layer, out CanvasGroup canvasGroup, Action? back = null, SKColor? scrim = null) : base(nameof(DialogOverlay))
    {
        Stretch();
        Layer = layer;
        canvasGroup = new CanvasGroup { BlocksInput = false, Alpha = 0 };
        Add(canvasGroup);
        var dim = new Panel("Scrim") { Fill = scrim ?? Scrim };
        dim.Stretch();
        Add(dim);
        if (back is not null)
            Add(new BackKey(back));
    }
}
