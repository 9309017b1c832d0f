namespace Feltrise.Engine;

/// <summary>
/// Draw only when something changed: anything that alters what is on screen requests a redraw,
/// and the window draws a frame only when one is pending. A request names no place, so it redraws the whole window;
/// an element that repaints itself asks for a frame of its own rectangle alone (<see cref="Ui.ScreenDamage"/>).
/// </summary>
public static class Redraw
{
    private static int pending = 1;
    private static int whole = 1;

    public static bool IsPending => Volatile.Read(ref pending) != 0;

    public static void Request()
    {
        Volatile.Write(ref whole, 1);
        Volatile.Write(ref pending, 1);
    }

    /// <summary>A frame for a part of the window that the caller has recorded as damaged.</summary>
    internal static void RequestPart() => Volatile.Write(ref pending, 1);

    /// <summary>True once per request: the caller draws.</summary>
    public static bool Take() => Interlocked.Exchange(ref pending, 0) != 0;

    /// <summary>After <see cref="Take"/>: whether some request since the last whole frame named no place.</summary>
    public static bool TakeWhole() => Interlocked.Exchange(ref whole, 0) != 0;
}
