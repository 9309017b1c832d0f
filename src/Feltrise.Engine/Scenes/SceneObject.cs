using System.Collections;
using System.Numerics;

namespace Feltrise.Engine.Scenes;

/// <summary>
/// A node of the scene tree. It carries components and children; a template is a function that builds a fresh tree,
/// and adding its root to a loaded <see cref="Scene"/> brings every component to life.
/// Collection initialisers take children and components alike, so a template reads like the tree it builds.
/// </summary>
public class SceneObject : IEnumerable<SceneObject>
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private CancellationTokenSource? lifetime;
    private bool activeSelf = true;
    private Scene? scene;

    public SceneObject(string? name = null)
    {
        Name = name ?? GetType().Name;
        Diagnostics.LiveCounts.SceneObjectMade();
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this tree has been added to, or null while it is being built or after it is destroyed.</summary>
    public Scene? Scene => Parent?.Scene ?? scene;

    public bool IsDestroyed { get; private set; }

    /// <summary>When the tree was added to its scene: later trees draw over earlier ones of the same layer.</summary>
    internal long SceneOrder { get; private set; }
    private static long nextSceneOrder;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken Lifetime => (lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>Position relative to the parent; for interface elements, the anchored position.</summary>
    public Vector2 Position { get => position; set { if (position != value) { position = value; Invalidate(); } } }
    private Vector2 position;

    /// <summary>Rotation in radians, clockwise on screen.</summary>
    public float Rotation { get => rotation; set { if (rotation != value) { rotation = value; Invalidate(); } } }
    private float rotation;

    public Vector2 Scale { get => scale; set { if (scale != value) { scale = value; Invalidate(); } } }
    private Vector2 scale = Vector2.One;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);
    internal bool IsLive => !IsDestroyed && Scene is { IsLoaded: true } && ActiveInHierarchy;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        Refresh();
        Invalidate();
    }

    /// <summary>Adds a child (collection initialiser form). A child already elsewhere is moved.</summary>
    public void Add(SceneObject child) => AddChild(child);

    /// <summary>Adds a component (collection initialiser form).</summary>
    public void Add(Component component) => AddComponent(component);

    public virtual void AddChild(SceneObject child, int index = -1)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (child == this || IsDescendantOf(child))
            throw new InvalidOperationException("A scene object cannot contain itself.");
        child.Parent?.children.Remove(child);
        child.scene = null;
        child.Parent = this;
        if (index < 0 || index > children.Count)
            children.Add(child);
        else
            children.Insert(index, child);
        child.Refresh();
        Invalidate();
    }

    /// <summary>Detaches a child without destroying it; its components are disabled until it is added again.</summary>
    public void RemoveChild(SceneObject child)
    {
        if (child.Parent != this)
            return;
        children.Remove(child);
        child.Parent = null;
        child.Refresh();
        Invalidate();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Invalidate();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.SceneObject is not null)
            throw new InvalidOperationException("The component already belongs to a scene object.");
        component.SceneObject = this;
        components.Add(component);
        OnComponentAdded(component);
        RefreshComponent(component);
        return component;
    }

    protected virtual void OnComponentAdded(Component component) { }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public T? FindAncestor<T>() where T : SceneObject
    {
        for (var node = Parent; node is not null; node = node.Parent)
            if (node is T match)
                return match;
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        for (var i = 0; i < children.Count; i++)
            foreach (var node in children[i].SelfAndDescendants())
                yield return node;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var node = Parent; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>Destroys the object, its children and their components. Destroying twice does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Parent?.children.Remove(this);
        Parent?.Invalidate();
        // A whole tree leaving the scene uncovers what lay under it anywhere in the window.
        if (Parent is null && scene is not null)
            Redraw.Request();
        scene?.Detach(this);
        DestroyTree();
        Parent = null;
        scene = null;
    }

    private void DestroyTree()
    {
        foreach (var child in children.ToArray())
            child.DestroyTree();
        if (!IsDestroyed)
            Diagnostics.LiveCounts.SceneObjectDestroyed();
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            DestroyComponent(component);
        components.Clear();
        children.Clear();
        (lifetime ??= new CancellationTokenSource()).Cancel();
        OnDestroyed();
    }

    protected virtual void OnDestroyed() { }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed || !components.Remove(component))
            return;
        DestroyComponent(component);
    }

    private static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
            SetLive(component, false);
        if (component.Created)
            Guard(component.OnDestroyed, component);
        component.MarkDestroyed();
    }

    internal void AttachTo(Scene target)
    {
        scene = target;
        SceneOrder = ++nextSceneOrder;
        Refresh();
    }

    internal void DetachFromScene()
    {
        scene = null;
        Refresh();
    }

    /// <summary>Brings every component of this subtree in line with whether it should run now.</summary>
    internal void Refresh()
    {
        foreach (var component in components.ToArray())
            RefreshComponent(component);
        foreach (var child in children.ToArray())
            child.Refresh();
    }

    internal void RefreshComponent(Component component)
    {
        if (component.IsDestroyed || component.SceneObject != this)
            return;
        var inScene = !IsDestroyed && Scene is { IsLoaded: true };
        if (inScene && !component.Created)
        {
            component.Created = true;
            Guard(component.OnCreated, component);
        }
        var shouldRun = inScene && ActiveInHierarchy && component.Enabled && !component.IsDestroyed;
        if (shouldRun != component.Live)
            SetLive(component, shouldRun);
    }

    private static void SetLive(Component component, bool live)
    {
        component.Live = live;
        if (live)
        {
            FrameLoop.Register(component);
            Guard(component.OnEnabled, component);
        }
        else
        {
            FrameLoop.Unregister(component);
            Guard(component.OnDisabled, component);
        }
    }

    /// <summary>A failing hook is logged and never takes the tree down with it.</summary>
    internal static void Guard(Action hook, Component component)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            Logging.Log.Exception(error, $"{component.GetType().Name} on {component.SceneObject?.Name}");
        }
    }

    /// <summary>Asks for a redraw; elements also ask for a new layout.</summary>
    public virtual void Invalidate() => Redraw.Request();

    public IEnumerator<SceneObject> GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;
}
