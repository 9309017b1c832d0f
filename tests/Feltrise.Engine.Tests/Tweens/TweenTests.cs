/*
 * Checks the life of a single tween: reaching its end, delay, loops, killing, and what happens
 * when its target is destroyed or its setter throws. Most values are local variables reached
 * through a getter and a setter, and a few tests use scene objects or a canvas group to tie the
 * tween to an owner. TestLoop steps time by hand, and FrameLoop and TweenRunner show whether work
 * is left over afterwards.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The frame lengths vary how the end is met: 0.3 passes the whole 0.25 s in one frame, and 1/7
    /// oversteps it on the second.
    /// </summary>
    [Theory]
    [InlineData(1 / 7.0)]
    [InlineData(1 / 60.0)]
    [InlineData(0.3)]
    public void A_tween_reaches_its_end_exactly_completes_once_and_lets_the_loop_sleep(double frame)
    {
        var value = 0.1f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 0.7f, 0.25f).OnComplete(() => completions++);
        Assert.True(FrameLoop.IsAwake);

        loop.Run(1, frame);

        // Exact on purpose: in floats, start plus difference need not give 0.7, so the last step
        // has to land on the end value itself.
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.True(tween.AsTask().IsCompletedSuccessfully);
        // A finished tween must not keep the loop awake, or an idle screen would go on using
        // frames.
        Assert.False(FrameLoop.IsAwake);
    }

    [Fact]
    public void Values_follow_the_ease_and_colours_blend_by_channel()
    {
        var position = Vector2.Zero;
        var colour = SKColors.Black;
        Tween.To(() => position, v => position = v, new Vector2(100, -40), 1f).SetEase(Ease.Linear);
        Tween.To(() => colour, v => colour = v, new SKColor(200, 100, 50, 0), 1f).SetEase(Ease.Linear);
        var quad = 0f;
        Tween.To(() => quad, v => quad = v, 1f, 1f);

        loop.Run(0.5, 0.25);

        Assert.Equal(50, position.X, 3);
        Assert.Equal(-20, position.Y, 3);
        // Alpha runs from 255 to 0, so its half is 127.5 and rounds to 128.
        Assert.Equal(new SKColor(100, 50, 25, 128), colour);
        // No ease was set here, so this is the default out-quad: 1 - 0.5² = 0.75.
        Assert.Equal(0.75f, quad, 3);
    }

    [Fact]
    public void A_delay_takes_the_start_value_after_it_has_passed()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        loop.Run(0.25, 0.25);
        // Changed during the delay, so the tween must start from 6 and not from the 0 it was
        // created with. At 0.75 s it is a quarter of the way to 10, which is 7.
        value = 6;
        Assert.False(tween.HasStarted);

        loop.Run(0.5, 0.25);

        Assert.Equal(6, tween.StartValue);
        Assert.Equal(7, value, 3);
    }

    [Fact]
    public void Loops_restart_or_swing_back_and_the_count_decides_where_they_end()
    {
        float restart = 0, yoyo = 0, forever = 0;
        Tween.To(() => restart, v => restart = v, 1f, 0.5f).SetLoops(3).SetEase(Ease.Linear);
        Tween.To(() => yoyo, v => yoyo = v, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        var endless = Tween.To(() => forever, v => forever = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);

        loop.Run(0.625, 0.125);
        // At 0.625 s each is 0.125 s into its second pass, a quarter of the way: restart climbs
        // from 0 again, and yoyo falls from 1.
        Assert.Equal(0.25f, restart, 3);
        Assert.Equal(0.75f, yoyo, 3);

        loop.Run(10, 0.25);
        // Restart loops finish at the end value, whereas an even number of yoyo loops finishes
        // back at the start.
        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);
        Assert.True(endless.IsPlaying);

        endless.Kill(complete: true);
        Assert.True(endless.IsComplete);
        Assert.InRange(forever, 0f, 1f);
        // An endless tween has no last pass, so completing it may settle on either end, but never
        // in between.
        Assert.True(forever is 0f or 1f);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_kill_with_completion_jumps_to_the_end()
    {
        float a = 0, b = 0;
        var completions = new List<string>();
        var stopped = Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("a"));
        var finished = Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("b"));
        loop.Run(0.5, 0.25);

        stopped.Kill();
        finished.Kill(complete: true);
        // Completing a tween that was already killed has no effect: the value stays at 0.5 and its
        // callback isn't called.
        stopped.Kill(complete: true);
        loop.Run(1);

        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1f, b);
        Assert.Equal(["b"], completions);
        Assert.True(stopped.IsKilled);
        Assert.True(stopped.AsTask().IsCompletedSuccessfully);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tween_skips_the_completion_and_ends_the_await()
    {
        var target = SceneManager.ActiveScene.Add(new SceneObject());
        var group = new CanvasGroup();
        // The fade's target is the group, a component, so destroying the element that holds it
        // must end the fade too.
        var panel = SceneManager.ActiveScene.Add(new Element { group });
        var completed = false;
        var move = target.MoveTo(new Vector2(100, 0), 1f).OnComplete(() => completed = true);
        var fade = group.FadeTo(0, 1f).OnComplete(() => completed = true);
        async Task<string> Await()
        {
            await move;
            return "resumed";
        }
        var awaiting = Await();
        loop.Run(0.5);

        target.Destroy();
        panel.Destroy();
        // One frame after the targets are gone, the runner must hold no tweens.
        loop.Frame();

        Assert.True(move.IsKilled && fade.IsKilled);
        Assert.False(completed);
        // The await resumes with no exception even though the move never completed, so code after
        // an await can't take completion for granted.
        Assert.Equal("resumed", loop.Await(awaiting, maxSeconds: 0.1));
        Assert.InRange(target.Position.X, 1f, 99f);
        Assert.Equal(0, TweenRunner.Count);
    }

    [Fact]
    public void A_shorthand_on_an_object_already_destroyed_never_runs()
    {
        var target = new SceneObject();
        target.Destroy();
        var tween = target.ScaleTo(2f, 0.1f);
        loop.Run(0.5);
        Assert.True(tween.IsKilled);
        Assert.Equal(Vector2.One, target.Scale);
    }

    [Fact]
    public void A_failing_setter_stops_only_its_own_tween()
    {
        var value = 0f;
        // The exception must stay with this tween: if it got out of the frame, the run would fail
        // and the healthy tween would not finish.
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 0.5f);
        var healthy = Tween.To(() => value, v => value = v, 1f, 0.5f);
        loop.Run(1);
        Assert.True(broken.IsKilled);
        Assert.True(healthy.IsComplete);
        Assert.Equal(1f, value);
    }
}
