/*
 * Implements the subscribe and raise sides of IEvent for zero to three values. Each record keeps
 * its handlers in one multicast delegate, reached through the OnInvoke event, and Invoke calls
 * that delegate with the record itself as sender. The variants with values wrap them in one new
 * arguments object per raise.
 */
using Feltrise.Engine.Settings;

namespace Quillon.Toolkits.Stagework;

// Event records: shared settings records that objects raise and subscribe to without knowing each other. A raise
// runs the handlers subscribed when it began, in order, with the record as sender; a failing handler stops it.

public abstract class EventObject : SettingsRecord, IEvent
{
    /// <summary>
    /// Null while nobody is subscribed. Delegates are immutable, so subscribing or removing during
    /// a raise replaces this field and leaves the running raise untouched.
    /// </summary>
    private EventHandler? handlers;

    public virtual void Add(EventHandler handler) => OnInvoke += handler;
    /// <summary>
    /// Removes the last matching entry only: with A, B, A subscribed, removing A leaves A, B.
    /// Removing a handler that was not added does nothing.
    /// </summary>
    public virtual void Remove(EventHandler handler) => OnInvoke -= handler;

    public virtual event EventHandler? OnInvoke { add => handlers += value; remove => handlers -= value; }

    public virtual void Invoke() => handlers?.Invoke(this, EventArgs.Empty);
}

public abstract class EventObject<T0> : SettingsRecord, IEvent<T0>
{
    private EventHandler<InvokeEventArgs<T0>>? handlers;

    /// <summary>
    /// Goes through OnInvoke rather than the field, so a subclass that overrides the event also
    /// affects Add and Remove.
    /// </summary>
    public virtual void Add(EventHandler<InvokeEventArgs<T0>> handler) => OnInvoke += handler;
    public virtual void Remove(EventHandler<InvokeEventArgs<T0>> handler) => OnInvoke -= handler;

    public virtual event EventHandler<InvokeEventArgs<T0>>? OnInvoke { add => handlers += value; remove => handlers -= value; }

    /// <summary>With no handler nothing happens and no arguments record is made.</summary>
    public virtual void Invoke(T0 T0Value)
    {
        if (handlers is { } list)
            list(this, new InvokeEventArgs<T0>(T0Value));
    }
}

public abstract class EventObject<T0, T1> : SettingsRecord, IEvent<T0, T1>
{
    private EventHandler<InvokeEventArgs<T0, T1>>? handlers;

    public virtual void Add(EventHandler<InvokeEventArgs<T0, T1>> handler) => OnInvoke += handler;
    public virtual void Remove(EventHandler<InvokeEventArgs<T0, T1>> handler) => OnInvoke -= handler;

    public virtual event EventHandler<InvokeEventArgs<T0, T1>>? OnInvoke { add => handlers += value; remove => handlers -= value; }

    public virtual void Invoke(T0 T0Value, T1 T1Value)
    {
        // The field is read once into a local, so the list that was tested is the list that is
        // called.
        if (handlers is { } list)
            list(this, new InvokeEventArgs<T0, T1>(T0Value, T1Value));
    }
}

public abstract class EventObject<T0, T1, T2> : SettingsRecord, IEvent<T0, T1, T2>
{
    private EventHandler<InvokeEventArgs<T0, T1, T2>>? handlers;

    public virtual void Add(EventHandler<InvokeEventArgs<T0, T1, T2>> handler) => OnInvoke += handler;
    public virtual void Remove(EventHandler<InvokeEventArgs<T0, T1, T2>> handler) => OnInvoke -= handler;

    public virtual event EventHandler<InvokeEventArgs<T0, T1, T2>>? OnInvoke { add => handlers += value; remove => handlers -= value; }

    public virtual void Invoke(T0 T0Value, T1 T1Value, T2 T2Value)
    {
        if (handlers is { } list)
            list(this, new InvokeEventArgs<T0, T1, T2>(T0Value, T1Value, T2Value));
    }
}
