using Feltrise.Engine.Logging;

namespace Feltrise.Shell.Views;

public static partial class ViewManager
{
    private static Action[] subscribers = [];

    /// <summary>
    /// Tells every presented screen to dismiss itself (before a scene change, after a sign-out). Subscribers are kept in
    /// order; subscribing and unsubscribing replace the whole list at once, so a raise always sees a complete list.
    /// </summary>
    public static event Action OnDispose
    {
        add
        {
            if (value is not null)
                Replace(list => [.. list, value]);
        }
        remove
        {
            if (value is not null)
                Replace(list => Without(list, value));
        }
    }

    /// <summary>
    /// Calls the subscribers present now, in order: one that leaves during the raise is still called, one that joins
    /// is not. A subscriber that fails is logged and the others are still called.
    /// </summary>
    public static void Dispose()
    {
        foreach (var subscriber in Volatile.Read(ref subscribers))
        {
            try
            {
                subscriber();
            }
            catch (Exception error)
            {
                Log.Exception(error, "dismissing a screen");
            }
        }
    }

    private static void Replace(Func<Action[], Action[]> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref subscribers);
            if (Interlocked.CompareExchange(ref subscribers, change(current), current) == current)
                return;
        }
    }

    /// <summary>The list without the last occurrence of <paramref name="subscriber"/>, as removing from an event does.</summary>
    private static Action[] Without(Action[] list, Action subscriber)
    {
        var at = Array.LastIndexOf(list, subscriber);
        return at < 0 ? list : [.. list[..at], .. list[(at + 1)..]];
    }
}
