using Feltrise.Engine.Tasks;

namespace Quillon.Toolkits.Stagework;

/// <summary>A controller whose screen takes one presentation argument; see <see cref="ViewController"/>.</summary>
public abstract class ViewController<T0> : ViewControllerBase
{
    private IView<T0>? view;

    protected ViewController() { }

    protected abstract IViewTemplate<ViewBehaviour<T0>>? ViewTemplate { get; }

    public IView<T0>? View { get => view; protected set => view = value; }

    public void Present(T0 T0Value) => PresentAsync(T0Value).Forget(Name);

    public void Dismiss() => DismissAsync().Forget(Name);

    public virtual Task PresentAsync(T0 T0Value) => RunPresentation(View, () => ViewTemplate, v => View = v, v => v.Present(T0Value));

    public virtual Task DismissAsync() => RunDismissal(View);
}

/// <summary>A controller whose screen takes two presentation arguments; see <see cref="ViewController"/>.</summary>
public abstract class ViewController<T0, T1> : ViewControllerBase
{
    private IView<T0, T1>? view;

    protected ViewController() { }

    protected abstract IViewTemplate<ViewBehaviour<T0, T1>>? ViewTemplate { get; }

    public IView<T0, T1>? View { get => view; protected set => view = value; }

    public void Present(T0 T0Value, T1 T1Value) => PresentAsync(T0Value, T1Value).Forget(Name);

    public void Dismiss() => DismissAsync().Forget(Name);

    public virtual Task PresentAsync(T0 T0Value, T1 T1Value) =>
        RunPresentation(View, () => ViewTemplate, v => View = v, v => v.Present(T0Value, T1Value));

    public virtual Task DismissAsync() => RunDismissal(View);
}

/// <summary>A controller whose screen takes three presentation arguments; see <see cref="ViewController"/>.</summary>
public abstract class ViewController<T0, T1, T2> : ViewControllerBase
{
    private IView<T0, T1, T2>? view;

    protected ViewController() { }

    protected abstract IViewTemplate<ViewBehaviour<T0, T1, T2>>? ViewTemplate { get; }

    public IView<T0, T1, T2>? View { get => view; protected set => view = value; }

    public void Present(T0 T0Value, T1 T1Value, T2 T2Value) => PresentAsync(T0Value, T1Value, T2Value).Forget(Name);

    public void Dismiss() => DismissAsync().Forget(Name);

    public virtual Task PresentAsync(T0 T0Value, T1 T1Value, T2 T2Value) =>
        RunPresentation(View, () => ViewTemplate, v => View = v, v => v.Present(T0Value, T1Value, T2Value));

    public virtual Task DismissAsync() => RunDismissal(View);
}
