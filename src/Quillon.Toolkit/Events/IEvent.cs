namespace Quillon.Toolkits.Stagework;

/// <summary>An event record to subscribe to; handlers are told apart by their target and operation.</summary>
public interface IEvent
{
    void Add(EventHandler handler);
    void Remove(EventHandler handler);
}

public interface IEvent<T0>
{
    void Add(EventHandler<InvokeEventArgs<T0>> handler);
    void Remove(EventHandler<InvokeEventArgs<T0>> handler);
}

public interface IEvent<T0, T1>
{
    void Add(EventHandler<InvokeEventArgs<T0, T1>> handler);
    void Remove(EventHandler<InvokeEventArgs<T0, T1>> handler);
}

public interface IEvent<T0, T1, T2>
{
    void Add(EventHandler<InvokeEventArgs<T0, T1, T2>> handler);
    void Remove(EventHandler<InvokeEventArgs<T0, T1, T2>> handler);
}
