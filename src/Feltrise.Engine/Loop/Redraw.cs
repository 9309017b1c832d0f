namespace Feltrise.Engine;

/// <summary>
/// Draw only when something changed: anything that alters what is on screen requests a redraw,
/// and the window draws a frame only when one is pending.
/// </summary>
public static class Redraw
{
    private static int pending = 1;

    public static bool IsPending => Volatile.Read(ref pending) != 0;

    public static void Request() => Volatile.Write(ref pending, 1);

    /// <summary>True once per request: the caller draws.</summary>
    public static bool Take() => Interlocked.Exchange(ref pending, 0) != 0;
}
