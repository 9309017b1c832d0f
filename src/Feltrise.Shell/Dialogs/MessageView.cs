using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The message box of every error and success report: a text, shown exactly as given, and an OK that runs the
/// caller's action. It never closes itself: the action given with it does.
/// </summary>
public sealed partial class MessageView : ViewBehaviour<string, Action>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Label label = null!;
    private Action? callback;

    /// <summary>The text as shown.</summary>
    public string Text => label.Text;

    public override Task Present(string T0Value, Action T1Value)
    {
        label.Text = T0Value;
        callback = T1Value;
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Submit() => callback?.Invoke();
}
