using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The root of a dialog or an overlay: the whole window on its layer, with the canvas group that its transitions
/// fade. It takes no input until its entry has finished; Escape runs <c>back</c>. A sheet inside brings its own
/// dimming; an overlay without one may ask for a <c>scrim</c>.
/// </summary>
public sealed class DialogOverlay : Element
{
    public DialogOverlay(int layer, out CanvasGroup canvasGroup, Action? back = null, SKColor? scrim = null) : base(nameof(DialogOverlay))
    {
        Stretch();
        Layer = layer;
        canvasGroup = new CanvasGroup { BlocksInput = false, Alpha = 0 };
        Add(canvasGroup);
        if (scrim is { } colour)
            Add(new Panel("Scrim") { Fill = colour }.Stretch());
        if (back is not null)
            Add(new BackKey(back));
    }
}
