using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class MessageView
{
    /// <summary>OK and Escape both run the caller's action.</summary>
    public static ViewTemplate<MessageView> Template(Orientation orientation) => Build<MessageView>(view =>
        new DialogOverlay(Layers.MessageBox, out view.canvasGroup, back: view.Submit)
        {
            (view.content = new DialogCard(orientation)
            {
                new DialogGlyph(GlyphKind.Info),
                (view.label = DialogParts.Body()),
                DialogParts.Primary("Common/Label/OK", view.Submit),
            }),
        });
}
