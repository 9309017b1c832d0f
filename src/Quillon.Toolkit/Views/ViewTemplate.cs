using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Quillon.Toolkits.Stagework;

/// <summary>Makes a fresh copy of a screen. Covariant, so a template of a concrete view serves any of its bases.</summary>
public interface IViewTemplate<out TView> where TView : class, IBaseView
{
    /// <summary>Builds a new tree with the view on its root and adds it to the active scene.</summary>
    TView Instantiate();
}

/// <summary>A screen's template: a function that builds its tree around a new view component.</summary>
public sealed class ViewTemplate<TView> : IViewTemplate<TView> where TView : ViewBehaviourBase, new()
{
    private readonly Func<TView, Element> build;

    public ViewTemplate(Func<TView, Element> build) => this.build = build;

    public TView Instantiate()
    {
        // The view exists before the tree, so the template can hand it the widgets it builds.
        var view = new TView();
        var root = build(view);
        root.AddComponent(view);
        SceneManager.ActiveScene.Add(root);
        return view;
    }
}

public static class ViewTemplate
{
    public static ViewTemplate<TView> Build<TView>(Func<TView, Element> build) where TView : ViewBehaviourBase, new() => new(build);
}
