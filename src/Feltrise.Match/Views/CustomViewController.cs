using Newtonsoft.Json;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>
/// A match record whose view is the template it holds. The match's records live for the whole process but their
/// views live in a match scene, and they take no part in the global dismissal: <see cref="Reset"/> forgets a
/// presentation that the scene took with it, so the next match can present again.
/// </summary>
public abstract class CustomViewController : ViewController, IMatchRecord
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour>? viewTemplate { get; set; }

    protected override IViewTemplate<ViewBehaviour>? ViewTemplate => viewTemplate;

    public virtual void Reset() => MatchRecord.Forget(View, () => IsPresented = false);
}

/// <summary>What leaving a match scene does to each of the match's records.</summary>
public interface IMatchRecord
{
    /// <summary>Drops whatever presentation is under way and removes its view, without playing its exit.</summary>
    void Reset();
}

internal static class MatchRecord
{
    /// <summary>Destroys the view's tree when it still stands, then clears the presented flag.</summary>
    public static void Forget(IBaseView? view, Action clearPresented)
    {
        if (view?.sceneObject is { IsDestroyed: false } root)
            root.Destroy();
        clearPresented();
    }
}
