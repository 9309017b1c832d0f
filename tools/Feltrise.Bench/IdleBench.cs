using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Bench;

/// <summary>
/// How many frames a window draws while nothing changes. The host loop is simulated: it runs a frame while the loop
/// is awake, else sleeps until the next timer, and draws only when a redraw was asked for.
/// </summary>
public static class IdleBench
{
    private const double IdleSeconds = 60;

    public static void Run()
    {
        using var window = new BenchWindow();
        window.Root.Add(SampleList.Create(1000));
        var field = new TextInput { Placeholder = "Search", Width = 300 };
        window.Root.Add(field.Pin(1, 0, new Vector2(-16, 16)));
        // Some use first: a wheel turn, so the figure covers a list that has just come to rest.
        UiInput.PointerMove(new Vector2(640, 360));
        UiInput.Scroll(new Vector2(640, 360), new Vector2(0, -3));
        RunHost(window, 3);
        Program.Print("idle.frames_drawn", RunHost(window, IdleSeconds));
        // A focused field blinks its caret: about two frames a second, woken by timers.
        UiInput.Focus(field);
        Program.Print("idle.focused_field_frames_drawn", RunHost(window, IdleSeconds));
        Program.Print("idle.launch_screen_cpu_percent", WindowIdle.LaunchScreenCpuPercent());
        Program.Print("idle.cpu_percent", HubIdle.CpuPercent());
    }

    private static int RunHost(BenchWindow window, double seconds)
    {
        var drawn = 0;
        for (var elapsed = 0.0; elapsed < seconds;)
        {
            var step = FrameLoop.IsAwake
                ? 1 / 60.0
                : Math.Clamp(FrameLoop.UntilNextTimer?.TotalSeconds ?? seconds, 1 / 60.0, seconds - elapsed);
            window.Tick(step);
            elapsed += step;
            if (Redraw.Take())
            {
                window.Draw();
                drawn++;
            }
        }
        return drawn;
    }
}
