using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop.Device;

/// <summary>
/// Takes one photo with the system's default camera and saves it as a JPEG in the profile's folder, replacing the
/// last one. The system may ask the player first; a refusal, a busy camera or one that sends no picture fails with
/// the matching <see cref="PictureSourceFailure"/>.
/// </summary>
internal static class SdlCamera
{
    // Long enough for the player to answer the system's question, and for exposure to settle after it.
    private static readonly TimeSpan ApprovalLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.6);
    private static readonly TimeSpan FrameLimit = TimeSpan.FromSeconds(5);
    private const int JpegQuality = 95;

    private static bool started;

    public static bool HasCamera => Start() && DefaultCamera() is not null;

    public static void Stop()
    {
        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        started = false;
    }

    public static async Task<string?> TakePhoto(CancellationToken token)
    {
        if (!Start() || DefaultCamera() is not { } id)
            throw Unavailable("no camera");
        var camera = Open(id);
        try
        {
            await Approval(camera, token);
            await Wait.Delay(Settling, token);
            var limit = Clock.UtcNow + FrameLimit;
            string? path;
            while ((path = TrySave(camera)) is null)
            {
                if (Clock.UtcNow > limit)
                    throw Unavailable("the camera sent no picture");
                await Wait.NextFrame(token);
            }
            return path;
        }
        finally
        {
            Close(camera);
        }
    }

    private static bool Start() => started || (started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));

    private static SDL_CameraID? DefaultCamera()
    {
        using var cameras = SDL_GetCameras();
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }

    private static unsafe IntPtr Open(SDL_CameraID id)
    {
        var camera = SDL_OpenCamera(id, null);
        return camera is null ? throw Unavailable(SDL_GetError() ?? "busy") : (IntPtr)camera;
    }

    private static async Task Approval(IntPtr camera, CancellationToken token)
    {
        var limit = Clock.UtcNow + ApprovalLimit;
        while (true)
        {
            switch (PermissionOf(camera))
            {
                case SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_APPROVED:
                    return;
                case SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED:
                    throw new PictureSourceException(PictureSourceFailure.PermissionDenied, "The camera was refused.");
            }
            if (Clock.UtcNow > limit)
                throw new PictureSourceException(PictureSourceFailure.PermissionDenied, "The camera was not allowed in time.");
            await Wait.NextFrame(token);
        }
    }

    private static unsafe SDL_CameraPermissionState PermissionOf(IntPtr camera) => SDL_GetCameraPermissionState((SDL_Camera*)camera);

    private static unsafe void Close(IntPtr camera) => SDL_CloseCamera((SDL_Camera*)camera);

    /// <summary>The newest frame as a JPEG file, or none while the camera has no new frame.</summary>
    private static unsafe string? TrySave(IntPtr camera)
    {
        ulong timestamp;
        var frame = SDL_AcquireCameraFrame((SDL_Camera*)camera, &timestamp);
        if (frame is null)
            return null;
        try
        {
            var format = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
            var rgba = SDL_ConvertSurface(frame, format);
            if (rgba is null)
                throw Unavailable(SDL_GetError() ?? "unknown frame format");
            try
            {
                var info = new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var image = SKImage.FromPixelCopy(info, rgba->pixels, rgba->pitch)
                    ?? throw Unavailable("unreadable frame");
                using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
                return Keep(jpeg.ToArray());
            }
            finally
            {
                SDL_DestroySurface(rgba);
            }
        }
        finally
        {
            SDL_ReleaseCameraFrame((SDL_Camera*)camera, frame);
        }
    }

    /// <summary>Writes the photo under the profile's folder rather than the shared temporary one, dropping older ones.</summary>
    private static string Keep(byte[] jpeg)
    {
        var folder = DataFolder.PathOf("camera");
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.EnumerateFiles(folder, "photo-*.jpg"))
            File.Delete(old);
        var path = Path.Combine(folder, $"photo-{Clock.Now:yyyyMMdd-HHmmss}.jpg");
        AtomicFile.WriteAllBytes(path, jpeg);
        return path;
    }

    private static PictureSourceException Unavailable(string why) =>
        new(PictureSourceFailure.CameraUnavailable, $"Camera not available: {why}");
}
