using Feltrise.Engine.Tasks;
using SDL;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>
/// Wakes the sleeping loop when work is posted from another thread (a reply, a socket message): posting pushes an
/// event into SDL's queue, which ends the loop's wait. One event stands for any number of posts until it is seen.
/// </summary>
internal sealed unsafe class WakeUp : IDisposable
{
    private readonly FrameSynchronizationContext context;
    private int pending;

    public WakeUp(FrameSynchronizationContext context)
    {
        this.context = context;
        EventType = SDL_RegisterEvents(1);
        context.Posted += Push;
    }

    public uint EventType { get; }

    /// <summary>The loop saw the event; the next post pushes another.</summary>
    public void Seen() => Volatile.Write(ref pending, 0);

    /// <summary>Asks the loop to end, from any thread.</summary>
    public static void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Push()
    {
        if (Interlocked.Exchange(ref pending, 1) != 0)
            return;
        var wake = new SDL_Event { type = EventType };
        SDL_PushEvent(&wake);
    }

    public void Dispose() => context.Posted -= Push;
}
