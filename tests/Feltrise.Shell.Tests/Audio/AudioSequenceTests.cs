/*
 * Checks that AudioSequence.Play makes a scene object with an audio source, draws its clip, volume
 * and pitch at random, and destroys the object after playback. AudioScope supplies the mixer, the
 * tracks and the loop that moves time on.
 */
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Audio;

namespace Feltrise.Shell.Tests.Audio;

public sealed class AudioSequenceTests : IDisposable
{
    private readonly AudioScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_play_picks_a_clip_volume_and_pitch_within_the_ranges_and_routes_to_the_group()
    {
        AudioClip[] clips = [AudioScope.Track("a", 0.1f), AudioScope.Track("b", 0.1f)];
        var group = scope.Mixer.FindGroup(GameMixer.GameSfx);
        var sequence = new AudioSequence
        {
            audioMixerGroup = group,
            clips = clips,
            volume = new(0.5f, 0.8f),
            pitch = new(0.9f, 1.1f),
            Random = new Random(5),
        };

        // The seed makes the forty draws repeatable, and both clips must turn up among them.
        // ToList matters: without it, each pass over picks would play the sounds again.
        var picks = Enumerable.Range(0, 40).Select(_ => sequence.Play(1f)!).ToList();

        Assert.All(picks, source =>
        {
            Assert.InRange(source.Volume, 0.5f, 0.8f);
            Assert.InRange(source.Pitch, 0.9f, 1.1f);
            Assert.Same(group, source.OutputGroup);
            Assert.Equal("Audio", source.SceneObject.Name);
            Assert.Same(SceneManager.ActiveScene, source.SceneObject.Scene);
        });
        Assert.Equal(clips, picks.Select(source => source.Clip).Distinct().OrderBy(clip => clip!.Name));
        // Half of 0.5 to 0.8 is 0.25 to 0.4, and the tolerance of 0.15 reaches just up to 0.4.
        Assert.Equal(0.25f, sequence.Play(volumeScale: 0.5f)!.Volume, 0.15f);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void The_object_goes_once_the_clip_has_played_at_its_pitch(float pitch)
    {
        var sequence = new AudioSequence { clips = [AudioScope.Track("one second", 1f)], pitch = new(pitch, pitch) };
        var holder = sequence.Play(1f)!.SceneObject;
        // A higher pitch shortens the clip: one second lasts about 0.83 s at 1.2 and 1.25 s at
        // 0.8. The object must outlive that time and go after DeviceMargin more.
        var heard = 1f / pitch;

        scope.Loop.Run(heard - 0.02);
        Assert.False(holder.IsDestroyed);
        scope.Loop.Run(0.02 + AudioSequence.DeviceMargin + 0.02);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void Without_clips_a_play_does_nothing()
    {
        var before = SceneManager.ActiveScene.Roots.Count;

        Assert.Null(new AudioSequence().Play(1f));
        Assert.Equal(before, SceneManager.ActiveScene.Roots.Count);
    }
}
