using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Shell.Controls;

/// <summary>
/// What Escape (the back key) does on a screen: a dialog's cancel or close, the message box's OK. Only the topmost
/// screen that has one answers, so Escape closes one thing at a time, from the top down.
/// </summary>
public sealed class BackKey(Action onBack) : Component
{
    private static readonly List<BackKey> live = [];
    private readonly Action onBack = onBack;

    protected override void OnEnabled()
    {
        live.Add(this);
        // Once, however many screens listen; and again after the input was reset.
        UiInput.Back -= OnBack;
        UiInput.Back += OnBack;
    }

    protected override void OnDisabled() => live.Remove(this);

    private static void OnBack()
    {
        var roots = UiRoot.Roots();
        BackKey? top = null;
        var topIndex = -1;
        foreach (var key in live)
        {
            var index = key.SceneObject is Element element ? roots.IndexOf(element.RootElement) : -1;
            if (index > topIndex)
                (top, topIndex) = (key, index);
        }
        top?.onBack();
    }
}
