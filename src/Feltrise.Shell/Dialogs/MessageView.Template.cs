using Feltrise.Engine.Localisation;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

public sealed partial class MessageView
{
    /// <summary>OK and Escape both run the caller's action; the text is shown as given, tags and all.</summary>
    public static ViewTemplate<MessageView> Template(Orientation orientation) => Build<MessageView>(view =>
    {
        var frame = new MessageFrame("", Texts.Get("Common/Label/OK"), view.Submit);
        view.label = frame.MessageLabel;
        view.label.RichText = false;
        view.label.Color = Theme.Text;
        view.content = frame.Frame();
        return new DialogOverlay(Layers.MessageBox, out view.canvasGroup, back: view.Submit) { frame };
    });
}
