using System.Diagnostics;
using Feltrise.Engine;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Sounds;
using Feltrise.Shell.Sounds.Music;

namespace Feltrise.Bench;

/// <summary>
/// What the game's sound costs: the start-up's own thread (the sounds themselves render on workers), the rendering
/// of a music track and of every effect, and the sound device's thread mixing music under a burst of clicks.
/// </summary>
public static class AudioBench
{
    private const int BufferFrames = 480;

    public static void Run()
    {
        var started = Stopwatch.GetTimestamp();
        GameMixer.Configure(AudioMixer.Main);
        GameSounds.Register();
        Program.Print("audio.prepare_ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);

        Program.Print("audio.music_render_ms", MusicTracks.All.Average(track => Time(() => track.Design.RenderNow())));
        Program.Print("audio.effects_render_ms", GameSounds.Effects.Sum(design => Time(() => design.RenderNow())));
        Program.Print("audio.mix_us_per_10ms", Mixing());
    }

    /// <summary>Microseconds to mix 10 ms of a music track under sixteen clicks.</summary>
    private static double Mixing()
    {
        FrameLoop.Install();
        var music = MusicTracks.Lounge.Design.RenderNow().ToClip("music");
        var click = MatchSounds.BallClicks[0].RenderNow().ToClip("click");
        var source = new AudioSource { Clip = music, Loop = true };
        SceneManager.ActiveScene.Add(new SceneObject("speaker") { source });
        source.Play();
        var buffer = new float[BufferFrames * AudioOutput.Channels];
        const int rounds = 2000;
        var elapsed = TimeSpan.Zero;
        for (var round = 0; round < rounds; round++)
        {
            if (round % 50 == 0)
                for (var i = 0; i < 16; i++)
                    source.PlayOneShot(click, 0.5f);
            var before = Stopwatch.GetTimestamp();
            AudioOutput.Render(buffer);
            elapsed += Stopwatch.GetElapsedTime(before);
        }
        source.SceneObject.Destroy();
        return elapsed.TotalMicroseconds / rounds;
    }

    private static double Time(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
