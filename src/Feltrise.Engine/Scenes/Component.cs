namespace Feltrise.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run only while the object is part of a loaded scene:
/// created once, enabled and disabled as it becomes active or not, started before its first frame,
/// then frame and physics steps while enabled, destroyed once.
/// </summary>
public abstract class Component
{
    private CancellationTokenSource? lifetime;
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }

    /// <summary>Cancelled when the component or its object is destroyed: bind requests, polls and countdowns to it.</summary>
    public CancellationToken Lifetime => (lifetime ??= new CancellationTokenSource()).Token;

    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch; it runs only when this is on and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SceneObject?.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }

    /// <summary>Runs once per frame while enabled. Overriding it keeps the frame loop awake, so prefer waits and events.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs at every fixed physics step (50 Hz) while enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Removes the component from its object; does nothing the second time.</summary>
    public void Destroy() => SceneObject?.RemoveComponent(this);

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        (lifetime ??= new CancellationTokenSource()).Cancel();
    }
}
