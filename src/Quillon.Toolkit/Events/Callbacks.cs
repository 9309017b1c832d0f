/*
 * Keeps actions of zero to three arguments in the order they were added and calls them one after
 * another. Each class pairs a public Add with IEnumerable, which is what C# requires before a
 * collection initializer can fill it. The four classes behave alike and differ only in the values
 * passed on.
 */
using System.Collections;

namespace Quillon.Toolkits.Stagework;

// The callback lists a listener calls, filled by the template that builds the listener.

public class Callbacks : IEnumerable<Action>
{
    private readonly List<Action> callbacks = [];

    /// <summary>
    /// Nothing is checked for repeats: adding A, B, A makes Invoke run A, B, A.
    /// </summary>
    public void Add(Action callback) => callbacks.Add(callback);
    public void Invoke()
    {
        // Runs over a copy, so a callback may add another without breaking the loop; the new one
        // first runs at the next Invoke. An exception skips the callbacks after it.
        foreach (var callback in callbacks.ToArray())
            callback();
    }

    public IEnumerator<Action> GetEnumerator() => callbacks.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public class Callbacks<T0> : IEnumerable<Action<T0>>
{
    private readonly List<Action<T0>> callbacks = [];

    public void Add(Action<T0> callback) => callbacks.Add(callback);
    public void Invoke(T0 T0Value)
    {
        foreach (var callback in callbacks.ToArray())
            callback(T0Value);
    }

    public IEnumerator<Action<T0>> GetEnumerator() => callbacks.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public class Callbacks<T0, T1> : IEnumerable<Action<T0, T1>>
{
    private readonly List<Action<T0, T1>> callbacks = [];

    public void Add(Action<T0, T1> callback) => callbacks.Add(callback);
    public void Invoke(T0 T0Value, T1 T1Value)
    {
        foreach (var callback in callbacks.ToArray())
            callback(T0Value, T1Value);
    }

    /// <summary>
    /// Enumerates the live list, unlike Invoke, so adding during the enumeration makes its next
    /// step throw.
    /// </summary>
    public IEnumerator<Action<T0, T1>> GetEnumerator() => callbacks.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public class Callbacks<T0, T1, T2> : IEnumerable<Action<T0, T1, T2>>
{
    private readonly List<Action<T0, T1, T2>> callbacks = [];

    public void Add(Action<T0, T1, T2> callback) => callbacks.Add(callback);
    public void Invoke(T0 T0Value, T1 T1Value, T2 T2Value)
    {
        foreach (var callback in callbacks.ToArray())
            callback(T0Value, T1Value, T2Value);
    }

    public IEnumerator<Action<T0, T1, T2>> GetEnumerator() => callbacks.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
