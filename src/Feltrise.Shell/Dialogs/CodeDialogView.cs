using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// The code entry of private rooms and tournaments: its confirm hands the typed text, empty or not, to the caller,
/// who starts its request and closes the dialog.
/// </summary>
public sealed partial class CodeDialogView : ViewBehaviour<Action<string>>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private TextInput codeField = null!;
    private Action<string>? callback;

    /// <summary>The field keeps what the template gives it; it takes the keyboard once the dialog is in.</summary>
    public override async Task Present(Action<string> T0Value)
    {
        callback = T0Value;
        await ViewManager.FadeIn(content, canvasGroup);
        if (codeField.CanFocus)
            UiInput.Focus(codeField);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Submit() => callback?.Invoke(codeField.Text);
}
