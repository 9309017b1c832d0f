/*
 * Checks that punch and shake tweens stay within their strength, die down and leave the target
 * exactly where it was. Trace steps a tween frame by frame and records how far the value is from
 * its start, and the tests then judge that list. Targets are added to the active scene, and
 * TestLoop supplies the frames.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;

namespace Feltrise.Engine.Tests.Tweens;

public sealed class PunchShakeTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>Runs the tween to its end, returning the offsets from the start seen at each frame.</summary>
    private List<Vector2> Trace(SceneObject target, Func<Vector2> read, Tween tween)
    {
        // Read before the first frame, so later values are measured from the untouched position or
        // scale.
        var start = read();
        var offsets = new List<Vector2>();
        // Ends only when the tween stops playing, so an endless tween must not be passed in.
        while (tween.IsPlaying)
        {
            loop.Frame();
            offsets.Add(read() - start);
        }
        return offsets;
    }

    [Fact]
    public void A_punch_swings_both_ways_within_its_strength_decays_and_ends_exactly_at_the_start()
    {
        // A scale other than one, and uneven, shows that the punch is added to the present scale
        // and returns to it.
        var label = SceneManager.ActiveScene.Add(new SceneObject { Scale = new Vector2(1.3f, 0.7f) });
        var offsets = Trace(label, () => label.Scale, label.PunchScale(new Vector2(0.1f), 0.5f, vibrato: 5, elasticity: 1));

        Assert.Equal(new Vector2(1.3f, 0.7f), label.Scale);
        Assert.Contains(offsets, o => o.X > 0.05f);
        Assert.Contains(offsets, o => o.X < -0.03f);
        Assert.All(offsets, o => Assert.InRange(o.X, -0.1f, 0.1f));
        // The largest swing of each half is compared, not single frames, because the offset passes
        // through zero on every swing.
        var firstHalf = offsets.Take(offsets.Count / 2).Max(o => Math.Abs(o.X));
        var secondHalf = offsets.Skip(offsets.Count / 2).Max(o => Math.Abs(o.X));
        Assert.True(secondHalf < firstHalf);
    }

    [Fact]
    public void A_punch_without_elasticity_never_passes_the_start()
    {
        var target = SceneManager.ActiveScene.Add(new SceneObject());
        var offsets = Trace(target, () => target.Position, target.PunchPosition(new Vector2(0, 20), 0.5f, vibrato: 3, elasticity: 0));
        // With no elasticity the offset stays on the side of the punch, between the start and the
        // full 20.
        Assert.All(offsets, o => Assert.InRange(o.Y, 0f, 20f));
        Assert.Equal(Vector2.Zero, target.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_out_returns_to_the_start_and_repeats_with_a_seed()
    {
        // Every call uses a new target at the same position, so two traces differ only through the
        // seed.
        List<Vector2> Shake(int seed)
        {
            var target = SceneManager.ActiveScene.Add(new SceneObject { Position = new Vector2(5, 5) });
            var offsets = Trace(target, () => target.Position, target.ShakePosition(new Vector2(8, 4), 1f, vibrato: 10, seed: seed));
            Assert.Equal(new Vector2(5, 5), target.Position);
            return offsets;
        }

        var first = Shake(7);
        // The small margin absorbs float rounding from adding the offset to the position and
        // subtracting it again.
        Assert.All(first, o => Assert.True(Math.Abs(o.X) <= 8.001f && Math.Abs(o.Y) <= 4.001f, o.ToString()));
        var early = first.Take(first.Count / 4).Max(o => o.Length());
        var late = first.Skip(first.Count * 3 / 4).Max(o => o.Length());
        // The strongest offset in the last quarter must be under half that of the first, which a
        // shake of constant strength would fail.
        Assert.True(late < early / 2, $"early {early}, late {late}");
        // Lists are compared element by element, so the same seed must repeat every frame's offset
        // exactly.
        Assert.Equal(first, Shake(7));
        Assert.NotEqual(first, Shake(8));
    }
}
