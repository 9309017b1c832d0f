using Feltrise.Engine.Tasks;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// Plays every running tween from one ticker of the frame loop. The ticker takes itself off when nothing runs, so an
/// idle interface costs nothing and the loop may sleep.
/// </summary>
internal sealed class TweenRunner : ITicker
{
    private static readonly TweenRunner instance = new();
    private readonly List<Tween> running = [];
    private readonly List<Tween> batch = [];
    private FrameSynchronizationContext? loop;

    /// <summary>Tweens played by the frame loop right now (those inside sequences not counted).</summary>
    public static int Count => instance.running.Count(t => t.IsPlaying && t.Parent is null);

    public static void Add(Tween tween)
    {
        instance.FollowLoop();
        instance.running.Add(tween);
        FrameLoop.AddTicker(instance);
    }

    /// <summary>A tween that joined a sequence is played by the sequence from then on.</summary>
    public static void Remove(Tween tween) => instance.running.Remove(tween);

    public bool Tick(float deltaTime)
    {
        FollowLoop();
        batch.Clear();
        batch.AddRange(running);
        foreach (var tween in batch)
        {
            if (!tween.IsPlaying || tween.Parent is not null)
                continue;
            try
            {
                tween.Advance(deltaTime);
            }
            catch (Exception error)
            {
                Logging.Log.Exception(error, "tween");
                tween.Kill();
            }
        }
        batch.Clear();
        running.RemoveAll(static t => !t.IsPlaying || t.Parent is not null);
        return running.Count > 0;
    }

    /// <summary>A newly installed frame loop (a new test) starts without the tweens of the old one.</summary>
    private void FollowLoop()
    {
        if (ReferenceEquals(loop, FrameLoop.Context))
            return;
        loop = FrameLoop.Context;
        var stale = running.ToArray();
        running.Clear();
        foreach (var tween in stale)
            tween.End(completed: false);
    }
}
