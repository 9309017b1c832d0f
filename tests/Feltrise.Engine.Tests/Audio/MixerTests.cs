/*
 * Checks the audio mixer by rendering into plain arrays and comparing sample values. A test hangs
 * a source on a mixer group with Spawn, gives it a flat clip from Constant and pulls frames with
 * Render, so an expected sample is just the clip's value times the gains on its way out. The
 * output is static and outlives a test, so its voices are stopped both before and after. A source
 * is heard only while its object stands in the active scene, which is why Spawn adds it there.
 */
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly AudioMixer mixer = new();

    public MixerTests() => AudioOutput.StopAll();

    public void Dispose()
    {
        AudioOutput.StopAll();
        loop.Dispose();
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_map_to_gain(float decibels, float gain)
    {
        // Plain 10^(dB/20) would give 0.0001 at -80 dB, which four decimals still tell from 0, so
        // -80 has to be cut to true silence.
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
        // Silence has no way back: -80 and -120 both come to gain 0, so only audible gains are
        // turned into decibels again.
        if (gain > 0)
            Assert.Equal(decibels, Decibels.FromGain(gain), 3);
    }

    [Fact]
    public void Exposed_parameters_set_their_group_by_name()
    {
        var interfaceMusic = mixer.Music.AddGroup("Interface");
        mixer.ExposeVolume("ivMusic", interfaceMusic);

        Assert.True(mixer.SetParameter("ivMusic", -10));
        // A name that was not exposed is answered with false and changes nothing that the checks
        // below read.
        Assert.False(mixer.SetParameter("gvMusic", -10));

        Assert.True(mixer.TryGetParameter("ivMusic", out var level));
        Assert.Equal(-10f, level);
        Assert.Equal(-10f, interfaceMusic.VolumeDb);
        Assert.Same(interfaceMusic, mixer.FindGroup("Master/Music/Interface"));
        // The groups above are left at their starting level, so the effective gain is the group's
        // own, about 0.316.
        Assert.Equal(Decibels.ToGain(-10), interfaceMusic.EffectiveGain, 5);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(-6.0206f, 0f, 0.25f)]
    [InlineData(0f, -6.0206f, 0.25f)]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(0f, -80f, 0f)]
    public void A_source_sounds_through_its_group_and_every_group_above(float master, float music, float expected)
    {
        mixer.Master.VolumeDb = master;
        mixer.Music.VolumeDb = music;
        var source = Spawn(mixer.Music);
        source.Clip = Constant(0.5f, frames: 4800);
        source.Play();

        // Gains multiply down the path: a clip of 0.5 with one group at -6.0206 dB gives 0.5 * 0.5
        // = 0.25. The 960 frames are well short of the clip's 4800, so the source must still be
        // playing afterwards.
        var buffer = Render(960);

        Assert.All(buffer, sample => Assert.Equal(expected, sample, 4));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_mix_over_each_other_and_end()
    {
        var source = Spawn(mixer.Sfx);
        source.PlayOneShot(Constant(0.25f, frames: 100));
        source.PlayOneShot(Constant(0.25f, frames: 200), volumeScale: 0.5f);

        var buffer = Render(300);

        // Slices count samples, two per frame. For the first 100 frames both shots sound, 0.25 +
        // 0.25 * 0.5 = 0.375; up to frame 200 only the scaled one is left, at 0.125.
        Assert.All(buffer[..200], sample => Assert.Equal(0.375f, sample, 4));
        Assert.All(buffer[200..400], sample => Assert.Equal(0.125f, sample, 4));
        Assert.All(buffer[400..], sample => Assert.Equal(0f, sample));
        Assert.Equal(0, AudioOutput.PlayingVoices);
    }

    [Theory]
    [InlineData(48000, 1f, 480)]
    [InlineData(48000, 2f, 240)]
    [InlineData(24000, 1f, 480)]
    [InlineData(24000, 0.5f, 960)]
    public void A_clip_lasts_its_length_over_its_pitch(int sampleRate, float pitch, int expectedFrames)
    {
        var source = Spawn(mixer.Sfx);
        source.Pitch = pitch;
        // The clip holds 10 ms at its own rate, for example 240 frames at 24000. At pitch 0.5 that
        // stretches to 20 ms, or 960 frames of output.
        source.Clip = Constant(1f, frames: 480 * sampleRate / 48000, sampleRate);
        source.Play();

        var buffer = Render(4000);

        // Counts the frames whose left sample sounds; one frame either way is allowed for the
        // clip's edge.
        var sounding = Enumerable.Range(0, 4000).Count(frame => buffer[2 * frame] > 0);
        Assert.InRange(sounding, expectedFrames - 1, expectedFrames + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_on_until_its_object_goes()
    {
        var holder = new SceneObject("music") { new AudioSource { Clip = Constant(0.5f, frames: 100), Loop = true, OutputGroup = mixer.Music } };
        var source = holder.GetComponent<AudioSource>()!;
        source.Play();
        // Play on an object outside the scene starts no voice. Joining the scene below makes it
        // sound without another Play.
        Assert.Equal(0, AudioOutput.PlayingVoices);

        SceneManager.ActiveScene.Add(holder);
        Assert.All(Render(1000), sample => Assert.Equal(0.5f, sample, 4));

        holder.SetActive(false);
        Assert.All(Render(100), sample => Assert.Equal(0f, sample));
        holder.SetActive(true);
        // Started again so that the silence checked next comes from Destroy and not from the
        // earlier deactivation.
        source.Play();
        holder.Destroy();
        Assert.All(Render(100), sample => Assert.Equal(0f, sample));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var source = Spawn(mixer.Music);
        source.Clip = Constant(0.1f, frames: 48000, channels: 2);
        source.Loop = true;
        source.Play();
        // Longer than the 101 renderings of 1024 frames, so it still sounds at the end, while the
        // looped clip wraps twice within them.
        source.PlayOneShot(Constant(0.1f, frames: 480000));
        var buffer = new float[2048];
        // One rendering before the count starts, so that first-call costs stay out of the
        // measurement.
        AudioOutput.Render(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            AudioOutput.Render(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Both voices are still mixed in, 0.1 + 0.1, so the zero allocation was not measured on
        // silence.
        Assert.Equal(0.2f, buffer[^1], 4);
    }

    private static AudioSource Spawn(AudioMixerGroup group)
    {
        var source = new AudioSource { OutputGroup = group };
        SceneManager.ActiveScene.Add(new SceneObject("speaker") { source });
        return source;
    }

    /// <summary>
    /// Samples are interleaved, so a clip needs frames times channels of them.
    /// </summary>
    private static AudioClip Constant(float value, int frames, int sampleRate = AudioOutput.SampleRate, int channels = 1) =>
        new("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, sampleRate);

    private static float[] Render(int frames)
    {
        var buffer = new float[frames * AudioOutput.Channels];
        AudioOutput.Render(buffer);
        return buffer;
    }
}
