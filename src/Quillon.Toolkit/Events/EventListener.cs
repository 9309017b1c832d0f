/*
 * Connects an event to a list of callbacks owned by a component. A derived class supplies
 * EventObject; enabling adds Raised to it, and each raise then unpacks the arguments and passes
 * them to Callbacks. The four classes repeat this for zero to three values.
 */
using Feltrise.Engine.Scenes;

namespace Quillon.Toolkits.Stagework;

// Listeners turn an event record into calls of their callback list, only while their component is enabled.
// Enabling subscribes a handler bound to the listener; disabling removes that same handler, so it never doubles.

public abstract class EventListener : Component
{
    public Callbacks Callbacks { get; init; } = new();

    protected abstract IEvent EventObject { get; }

    protected override void OnEnabled() => EventObject.Add(Raised);
    /// <summary>
    /// Raised becomes a new delegate here, yet it equals the one added because target and method
    /// match. EventObject is read again, so it must return the same event as it did on enabling for
    /// the removal to find it.
    /// </summary>
    protected override void OnDisabled() => EventObject.Remove(Raised);

    private void Raised(object? sender, EventArgs e) => Callbacks.Invoke();
}

/// <summary>
/// U can be a subclass of the callback list; new() is needed for the default instance below.
/// </summary>
public abstract class EventListener<U, T0> : Component where U : Callbacks<T0>, new()
{
    public U Callbacks { get; init; } = new();

    protected abstract IEvent<T0> EventObject { get; }

    protected override void OnEnabled() => EventObject.Add(Raised);
    protected override void OnDisabled() => EventObject.Remove(Raised);

    private void Raised(object? sender, InvokeEventArgs<T0> e) => Callbacks.Invoke(e.T0Value);
}

public abstract class EventListener<U, T0, T1> : Component where U : Callbacks<T0, T1>, new()
{
    public U Callbacks { get; init; } = new();

    protected abstract IEvent<T0, T1> EventObject { get; }

    protected override void OnEnabled() => EventObject.Add(Raised);
    protected override void OnDisabled() => EventObject.Remove(Raised);

    /// <summary>
    /// The values are read once, before the first callback, so all callbacks of this listener get
    /// the same ones.
    /// </summary>
    private void Raised(object? sender, InvokeEventArgs<T0, T1> e) => Callbacks.Invoke(e.T0Value, e.T1Value);
}

public abstract class EventListener<U, T0, T1, T2> : Component where U : Callbacks<T0, T1, T2>, new()
{
    public U Callbacks { get; init; } = new();

    protected abstract IEvent<T0, T1, T2> EventObject { get; }

    protected override void OnEnabled() => EventObject.Add(Raised);
    protected override void OnDisabled() => EventObject.Remove(Raised);

    private void Raised(object? sender, InvokeEventArgs<T0, T1, T2> e) => Callbacks.Invoke(e.T0Value, e.T1Value, e.T2Value);
}
