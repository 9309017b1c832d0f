using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;

namespace Quillon.Toolkits.Stagework;

/// <summary>
/// The presented flag and the steps that every form of <see cref="ViewController"/> shares. The flag is tested only
/// when an operation starts: it turns true as a presentation begins and false only once a dismissal's exit is over.
/// </summary>
public abstract class ViewControllerBase : SettingsRecord
{
    private bool isPresented;

    private protected ViewControllerBase() { }

    /// <summary>Raised on every change of <see cref="IsPresented"/>, synchronously, in subscription order.</summary>
    public event EventHandler<ViewStateEventArgs>? OnStateChanged;

    public bool IsPresented
    {
        get => isPresented;
        protected set
        {
            if (isPresented == value)
                return;
            isPresented = value;
            OnStateChanged?.Invoke(this, new ViewStateEventArgs(value));
        }
    }

    /// <summary>
    /// Flag, copy, keep, enter. Runs synchronously up to the first wait inside the view's entry, so a caller that
    /// does not wait already finds the controller presented. A controller whose view went with the scene that held
    /// it is no longer presented: it makes a new view rather than ignore the call and show nothing.
    /// </summary>
    private protected async Task RunPresentation<TView>(IBaseView? current, Func<IViewTemplate<TView>?> template, Action<TView> keep,
        Func<TView, Task> enter)
        where TView : class, IBaseView
    {
        if (IsPresented && !WentWithItsScene(current))
            return;
        IsPresented = true;
        var source = template() ?? throw new InvalidOperationException($"{Name} has no view template.");
        var view = source.Instantiate();
        keep(view);
        await enter(view);
    }

    /// <summary>
    /// Exit, flag, destroy. A controller left presented without a view cannot be dismissed; one whose view was destroyed
    /// with its scene is simply no longer presented.
    /// </summary>
    private protected async Task RunDismissal(IBaseView? view)
    {
        if (!IsPresented)
            return;
        if (view is null)
            throw new InvalidOperationException($"{Name} is presented but has no view to dismiss.");
        if (WentWithItsScene(view) || view.sceneObject is not { } root)
        {
            // The view went with the scene that held it: there is nothing to play out, and the next presentation
            // must be free to make a new one.
            IsPresented = false;
            return;
        }
        await view.Dismiss();
        IsPresented = false;
        root.Destroy();
    }

    private static bool WentWithItsScene(IBaseView? view) => view is Component { IsDestroyed: true } || view?.sceneObject is { IsDestroyed: true };
}
