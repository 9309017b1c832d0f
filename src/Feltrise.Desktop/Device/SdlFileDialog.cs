using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Feltrise.Engine.Device;
using SDL;
using static SDL.SDL3;

namespace Feltrise.Desktop.Device;

/// <summary>
/// The system's dialog for opening one file, offering those of the media type first ("image/*": the pictures). SDL may answer on another thread; the task's continuation runs
/// wherever its awaiter came from (the frame loop). A system without a dialog answers with an error, which becomes
/// <see cref="PictureSourceFailure.NoFileDialog"/>.
/// </summary>
internal static unsafe class SdlFileDialog
{
    public static Task<string?> Open(SDL_Window* window, string mediaType)
    {
        var pending = new Pending();
        var filters = 0;
        if (mediaType.StartsWith("image/", StringComparison.Ordinal))
        {
            // SDL reads the filter until it answers: it lives in native memory that the answer frees.
            pending.Filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            pending.Filter->name = Utf8("Pictures"u8);
            pending.Filter->pattern = Utf8("png;jpg;jpeg;webp;gif;bmp"u8);
            filters = 1;
        }
        var handle = GCHandle.Alloc(pending);
        SDL_ShowOpenFileDialog(&OnAnswer, GCHandle.ToIntPtr(handle), window, pending.Filter, filters, (byte*)null, false);
        return pending.Task;
    }

    // UTF-8 literals live in the program's image with a terminating zero, so their address never moves.
    private static byte* Utf8(ReadOnlySpan<byte> literal) => (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(literal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(IntPtr userdata, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userdata);
        var pending = (Pending)handle.Target!;
        handle.Free();
        NativeMemory.Free(pending.Filter);
        if (files is null)
            pending.TrySetException(new PictureSourceException(PictureSourceFailure.NoFileDialog, $"No file dialog: {SDL_GetError()}"));
        else if (files[0] is null)
            pending.TrySetResult(null);
        else
            pending.TrySetResult(Marshal.PtrToStringUTF8((IntPtr)files[0]));
    }

    private sealed class Pending() : TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public SDL_DialogFileFilter* Filter;
    }
}
