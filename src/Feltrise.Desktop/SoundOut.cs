/*
 * Open starts SDL's audio subsystem and a playback stream, and SDL then calls Pull whenever that
 * stream wants more data. Pull has the mixer fill a shared static buffer and queues the samples on
 * the stream. If either step of opening fails, the instance holds a null stream, which Dispose
 * checks before destroying it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Feltrise.Desktop;

/// <summary>
/// The sound device: an SDL stream of 48 kHz stereo floats that pulls <see cref="AudioOutput.Render"/> on SDL's audio
/// thread. Without a device the game runs silently.
/// </summary>
internal sealed unsafe class SoundOut : IDisposable
{
    /// <summary>
    /// Static because Pull, an unmanaged callback, has no instance; it is kept between calls and
    /// replaced only when a request exceeds it.
    /// </summary>
    private static float[] buffer = new float[4096];
    private static bool failureLogged;

    private readonly SDL_AudioStream* stream;

    private SoundOut(SDL_AudioStream* stream) => this.stream = stream;

    public static SoundOut Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent($"no sound system ({SDL_GetError()})");
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioOutput.Channels, freq = AudioOutput.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, 0);
        if (stream == null)
            return Silent($"no sound device ({SDL_GetError()})");
        // SDL opens the device paused, so without this call Pull would not run.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOut(stream);
    }

    private static SoundOut Silent(string reason)
    {
        Log.Warning($"Running silently: {reason}");
        return new SoundOut(null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0)
            return;
        // SDL asks in bytes: 3840 bytes are 960 floats, or 480 stereo frames, 10 ms at 48 kHz.
        var count = additionalBytes / sizeof(float);
        if (buffer.Length < count)
            buffer = new float[count];
        var samples = buffer.AsSpan(0, count);
        try
        {
            AudioOutput.Render(samples);
        }
        catch (Exception error)
        {
            // A failing mixer must not take the audio thread down with it: play silence instead.
            samples.Clear();
            // Logged once, since a mixer that keeps failing would otherwise add an entry on every
            // pull.
            if (!failureLogged)
                Log.Exception(error, "sound");
            failureLogged = true;
        }
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, count * sizeof(float));
    }

    public void Dispose()
    {
        // Destroying the stream also closes the device opened with it, before the subsystem goes.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
