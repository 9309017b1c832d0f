namespace Feltrise.Engine.Scenes;

/// <summary>A loaded set of root objects. Only one game scene is active at a time, beside the persistent one.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds a root object; its components come to life at once when the scene is loaded.</summary>
    public T Add<T>(T root) where T : SceneObject
    {
        ObjectDisposedException.ThrowIf(root.IsDestroyed, root);
        root.Parent?.RemoveChild(root);
        root.Scene?.Detach(root);
        roots.Add(root);
        root.AttachTo(this);
        Redraw.Request();
        return root;
    }

    internal void Detach(SceneObject root)
    {
        if (roots.Remove(root))
            root.DetachFromScene();
    }

    internal void MarkLoaded()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray())
            root.Refresh();
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            root.Destroy();
        roots.Clear();
        IsLoaded = false;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
