using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>Makes a fresh copy of a list item (a section, an entry, an empty cell) under a parent. Covariant, so a
/// template of a concrete section serves as one of its contract.</summary>
public interface IItemTemplate<out T> where T : class
{
    /// <summary>Builds a new tree with the item on its root and adds it as the last child of <paramref name="parent"/>.</summary>
    T Instantiate(SceneObject parent);
}

/// <summary>A list item's template: a function that builds its tree around a new item component.</summary>
public sealed class ItemTemplate<T>(Func<T, Element> build) : IItemTemplate<T> where T : Component, new()
{
    public T Instantiate(SceneObject parent)
    {
        // The item exists before its tree, so the template can hand it the widgets it builds.
        var item = new T();
        var root = build(item);
        root.AddComponent(item);
        parent.AddChild(root);
        return item;
    }
}

public static class ItemTemplate
{
    public static ItemTemplate<T> Build<T>(Func<T, Element> build) where T : Component, new() => new(build);

    /// <summary>Destroys the tree that carries a list item, if it still stands.</summary>
    public static void DestroyItem(object item)
    {
        if (item is Component { SceneObject: { } root })
            root.Destroy();
    }
}
