/*
 * Renders the game's synthesised effects and music and measures the samples, so that a changed
 * design which clicks, clips or loops badly fails here. Cases come from the design lists by name,
 * and each test finds its design again and renders it afresh. Samples of several channels are
 * interleaved, which the index arithmetic relies on.
 */
using Feltrise.Shell.Sounds;
using Feltrise.Shell.Sounds.Music;

namespace Feltrise.Shell.Tests.Sounds;

public sealed class SoundDesignTests
{
    public static TheoryData<string> Effects => [.. GameSounds.Effects.Select(design => design.Name)];

    public static TheoryData<string> Tracks => [.. MusicTracks.All.Select(track => track.Name)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_levelled_short_and_starts_and_ends_in_silence(string name)
    {
        var design = GameSounds.Effects.Single(effect => effect.Name == name);
        var sound = design.RenderNow();
        var samples = sound.Samples;

        // The rendered peak has to match the one the design declares, to three decimals, so the
        // range check on the declared value also holds for the sound.
        Assert.Equal(design.Peak, sound.Peak(), 3);
        Assert.InRange(design.Peak, 0.2f, 0.7f);
        Assert.InRange(sound.Seconds, 0.01f, 1.5f);
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.Equal(0f, samples[^1]);
        // A sound that is over well before its end would only hold a voice for nothing.
        var lastHeard = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > 0.001f) / sound.Channels;
        // The last audible sample's index was divided by the channel count to give a frame: in
        // stereo, sample 2001 lies in frame 1000. An entirely silent sound finds no sample and
        // fails here too.
        Assert.True(lastHeard > sound.Frames / 2, $"silent after {lastHeard} of {sound.Frames} frames");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_a_quiet_half_minute_loop_without_a_seam(string name)
    {
        var track = MusicTracks.All.Single(loop => loop.Name == name);
        var sound = track.Design.RenderNow();
        var samples = sound.Samples;

        Assert.InRange(track.Bpm, 80f, 100f);
        Assert.InRange(sound.Seconds, 20f, 40f);
        Assert.Equal((2, true), (sound.Channels, sound.Loops));
        Assert.Equal(0.45f, sound.Peak(), 3);
        // Played round, the last frame leads into the first: that step is no bigger than the piece's own steps.
        var largestStep = 0f;
        // With two channels the previous sample of the same channel lies two places back, so left
        // is compared with left and right with right.
        for (var i = 2; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, MathF.Abs(samples[i] - samples[i - 2]));
        // The last frame is the final pair of samples, left at ^2 and right at ^1, each compared
        // with its own channel in the first frame.
        var seam = Math.Max(MathF.Abs(samples[0] - samples[^2]), MathF.Abs(samples[1] - samples[^1]));
        Assert.True(seam <= largestStep / 2, $"seam {seam} against steps up to {largestStep}");
        Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[1]), 0f, 0.02f);
    }

    /// <summary>
    /// The result is not proportional to speed: 50 is a quarter of the full 200 but gives 0.5,
    /// which is the square root of that quarter. Negative and NaN speeds give silence, and speeds
    /// above the full one stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(200f, 1f)]
    [InlineData(500f, 1f)]
    public void A_hit_sounds_by_its_speed_up_to_full(float speed, float expected) =>
        Assert.Equal(expected, SoundEffects.ForSpeed(speed, fullAt: 200f), 3);
}
