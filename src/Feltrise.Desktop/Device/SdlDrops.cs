using System.Runtime.InteropServices;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using SDL;
using static SDL.SDL3;

namespace Feltrise.Desktop.Device;

/// <summary>
/// Hands files dropped on the window to <see cref="PictureSource.Drop"/> on the frame loop. It watches SDL's queue as
/// events arrive, so the window's event routing needs no case of its own; the watch also sees events pushed from
/// other threads, so it only posts.
/// </summary>
internal sealed unsafe class SdlDrops : IDisposable
{
    private static FrameSynchronizationContext? loop;

    private SdlDrops(FrameSynchronizationContext context)
    {
        loop = context;
        SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
    }

    public static SdlDrops Watch(FrameSynchronizationContext context) => new(context);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static SDLBool OnEvent(IntPtr userdata, SDL_Event* e)
    {
        // The path is SDL's until the event is handled: copied here, before the post.
        if (e->Type == SDL_EventType.SDL_EVENT_DROP_FILE && e->drop.GetData() is { Length: > 0 } path)
            loop?.Post(_ => PictureSource.Drop(path), null);
        return true;
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&OnEvent, IntPtr.Zero);
        loop = null;
    }
}
