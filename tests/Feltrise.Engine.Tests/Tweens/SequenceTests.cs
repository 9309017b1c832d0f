/*
 * Checks how a sequence places its tweens in time, loops them, nests and ends. Box gives a
 * sequence a plain float to move, always with a linear ease, so each expected value is a simple
 * fraction of the time passed. Tests build a sequence first and then step TestLoop, as it can't be
 * extended once it has started.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;

namespace Feltrise.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private sealed class Box
    {
        public float Value;
        /// <summary>
        /// The getter is a lambda, so the start value can be read when the tween begins and not
        /// when it is built; chained tweens rely on this.
        /// </summary>
        public ValueTween<float> To(float end, float duration) => Tween.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);
    }

    [Fact]
    public void Append_insert_join_interval_and_callbacks_fall_at_their_times()
    {
        Box a = new(), b = new(), c = new();
        var log = new List<string>();
        // Join takes the start of the tween added just before it, here the inserted one. The
        // interval follows the latest end so far, 0.75, and not the 0.5 at which the joined tween
        // ends.
        var sequence = Tween.Sequence()
            .Append(a.To(1, 0.5f))                  // 0.0 .. 0.5
            .Insert(0.25f, b.To(1, 0.5f))           // 0.25 .. 0.75
            .Join(c.To(1, 0.25f))                   // 0.25 .. 0.5
            .AppendInterval(0.25f)                  // ends at 1.0
            .AppendCallback(() => log.Add("callback"));
        sequence.OnComplete(() => log.Add("complete"));
        Assert.Equal(1f, sequence.Duration);

        // Steps and times are binary fractions, so the values can be compared exactly.
        loop.Run(0.25, 0.125);
        Assert.Equal((0.5f, 0f, 0f), (a.Value, b.Value, c.Value));
        loop.Run(0.125, 0.125);
        // At 0.375 s, a is at 0.375 / 0.5, b at 0.125 / 0.5 and c at 0.125 / 0.25.
        Assert.Equal((0.75f, 0.25f, 0.5f), (a.Value, b.Value, c.Value));
        loop.Run(0.375, 0.125);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
        Assert.Empty(log);

        loop.Run(0.25, 0.125);
        // A callback at the very end still runs before the sequence reports completion.
        Assert.Equal(["callback", "complete"], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_appended_tween_goes_on_from_where_the_one_before_ended_even_within_one_long_frame()
    {
        var box = new Box();
        Tween.Sequence().Append(box.To(10, 0.1f)).Append(box.To(4, 0.1f));
        // One frame covers the whole first tween and half of the second. The first must be brought
        // to 10 before the second reads its start, giving 10 - 6 / 2 = 7.
        loop.Frame(0.15);
        Assert.Equal(7f, box.Value, 3);
        loop.Frame(5);
        Assert.Equal(4f, box.Value);
    }

    [Fact]
    public void Restart_loops_rewind_to_the_start_values_and_run_callbacks_each_loop_yoyo_swings_back()
    {
        Box restart = new(), yoyo = new();
        var calls = 0;
        Tween.Sequence().Append(restart.To(1, 0.5f)).Append(restart.To(3, 0.5f)).AppendCallback(() => calls++).SetLoops(2);
        Tween.Sequence().Append(yoyo.To(1, 0.5f)).Append(yoyo.To(3, 0.5f)).SetLoops(2, LoopType.Yoyo);

        // One pass lasts 1 s, so this is 0.25 s into the second. Restart is halfway from 0 to 1
        // again, while yoyo has come back to the 0.75 s point, halfway between 1 and 3.
        loop.Run(1.25, 0.25);
        Assert.Equal(0.5f, restart.Value, 3);
        Assert.Equal(2f, yoyo.Value, 3);
        Assert.Equal(1, calls);

        loop.Run(1, 0.25);
        Assert.Equal(3f, restart.Value);
        Assert.Equal(0f, yoyo.Value);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_sequence_inside_a_looping_sequence_plays_again_each_loop()
    {
        var box = new Box();
        var inner = Tween.Sequence().Append(box.To(1, 0.5f)).Append(box.To(2, 0.5f));
        Tween.Sequence().Append(inner).SetLoops(2);
        loop.Run(1.75, 0.25);
        // The inner sequence reads as complete although its second pass is still under way: at
        // 0.75 s of that pass the box is halfway from 1 to 2.
        Assert.True(inner.IsComplete);
        Assert.Equal(1.5f, box.Value, 3);
    }

    [Fact]
    public void Destroying_the_target_of_one_inner_tween_kills_the_whole_sequence()
    {
        var target = SceneManager.ActiveScene.Add(new SceneObject());
        var other = new Box();
        var completed = false;
        var sequence = Tween.Sequence()
            .Append(target.ScaleTo(2f, 1f))
            .Join(other.To(1, 1f))
            .OnComplete(() => completed = true);
        var task = sequence.AsTask();
        loop.Run(0.5);

        target.Destroy();
        loop.Run(1);

        Assert.True(sequence.IsKilled);
        Assert.False(completed);
        // The task ends normally and not as cancelled, so code awaiting a killed sequence goes on
        // without an exception.
        Assert.True(task.IsCompletedSuccessfully);
        // The other tween's own target is still alive, yet its value stays near the half it had
        // reached, because it died with the sequence.
        Assert.InRange(other.Value, 0.4f, 0.6f);
    }

    [Fact]
    public void A_sequence_is_built_before_it_starts_and_takes_only_fresh_tweens()
    {
        var box = new Box();
        var inner = box.To(1, 0.1f);
        var sequence = Tween.Sequence().Append(inner);
        // A tween belongs to one sequence at most, and once inside it its timing can no longer be
        // changed.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(inner));
        Assert.Throws<InvalidOperationException>(() => inner.SetDelay(1));
        // An endless tween has no end after which the next one could be placed.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(box.To(1, 1).SetLoops(-1)));
        // A single frame starts the sequence and closes it to further tweens.
        loop.Frame();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(box.To(2, 0.1f)));
    }
}
