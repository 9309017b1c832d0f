using System.Diagnostics;

namespace Feltrise.Bench;

/// <summary>
/// What a frame of a scrolling list costs (layout and drawing on the CPU) with 10,000 rows against 100: the list
/// keeps cells only for the rows in view, so the two should cost the same.
/// </summary>
public static class ListBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1500;
    private const float StepPerFrame = 7;

    public static void Run()
    {
        var shortest = double.MaxValue;
        var longest = double.MaxValue;
        // Alternate rounds and keep each one's best, so a busy moment of the machine does not decide the ratio.
        for (var round = 0; round < 3; round++)
        {
            shortest = Math.Min(shortest, FrameMilliseconds(100));
            longest = Math.Min(longest, FrameMilliseconds(10_000));
        }
        Program.Print("list.short_frame_ms", shortest);
        Program.Print("list.long_frame_ms", longest);
        Program.Print("list.long_vs_short", longest / shortest);
    }

    /// <summary>Mean cost of a frame while the list scrolls back and forth by a fixed step, starting at its middle.</summary>
    private static double FrameMilliseconds(int rows)
    {
        using var window = new BenchWindow();
        var list = SampleList.Create(rows);
        window.Root.Add(list);
        list.JumpTo(rows / 2);
        window.Draw();
        var direction = 1;
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmUpFrames)
                clock.Restart();
            var scroller = list.Scroller;
            var next = scroller.Offset.Y + StepPerFrame * direction;
            if (next < 0 || next > scroller.MaxOffset.Y)
                direction = -direction;
            scroller.Offset = scroller.Offset with { Y = scroller.Offset.Y + StepPerFrame * direction };
            window.Tick();
            window.Draw();
        }
        return clock.Elapsed.TotalMilliseconds / MeasuredFrames;
    }
}
