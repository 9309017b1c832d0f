using Feltrise.Engine.Tasks;

namespace Quillon.Toolkits.Stagework;

/// <summary>
/// The record behind a screen without arguments: it copies the screen's template at each presentation and destroys
/// the copy at the end of each dismissal. A presented controller ignores further presentations.
/// </summary>
public abstract class ViewController : ViewControllerBase
{
    private IView? view;

    protected ViewController() { }

    /// <summary>The template to copy, read once per presentation.</summary>
    protected abstract IViewTemplate<ViewBehaviour>? ViewTemplate { get; }

    /// <summary>The latest presentation's view; after a dismissal it is the destroyed one until the next presentation.</summary>
    public IView? View { get => view; protected set => view = value; }

    /// <summary>Starts a presentation without waiting; a failure is logged.</summary>
    public void Present() => PresentAsync().Forget(Name);

    /// <summary>Starts a dismissal without waiting; a failure is logged.</summary>
    public void Dismiss() => DismissAsync().Forget(Name);

    public virtual Task PresentAsync() => RunPresentation(View, () => ViewTemplate, v => View = v, v => v.Present());

    public virtual Task DismissAsync() => RunDismissal(View);
}
