using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Harness;
using Feltrise.Screens.Account.Launch;
using Feltrise.Shell.Icons;

namespace Feltrise.Bench;

/// <summary>
/// The game in a real window on a private X display, with its local server inside, brought to the hub as a guest
/// and then left alone: the share of one core the process takes once the hub has settled. The game runs in a
/// process of its own, started by the bench as the game's own entry point with a driver that taps as a person
/// would, on the window's thread, and then touches nothing more.
/// </summary>
public static class HubIdle
{
    public const string Argument = "--hub-window";
    private const string InTheHubLine = "The hub is shown and left alone";

    // The hub's first refreshes bring code that the runtime then compiles again, optimised, for some seconds more.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(40);

    public static double CpuPercent()
    {
        using var display = new XDisplay();
        var data = Directory.CreateTempSubdirectory("feltrise-bench-");
        try
        {
            using var game = WatchedProcess.Start("Feltrise.Bench.dll", [Argument, data.FullName, $"{LoopbackPorts.Free()}"], [InTheHubLine]);
            game.When(InTheHubLine, TimeSpan.FromMinutes(2));
            return WindowIdle.CpuPercentOf(game.Id, Settle);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The child process: the game's own start, with the driver joining once the launch screen is up.</summary>
    public static int RunGame(string data, string port)
    {
        Log.AddSink(new WhenLogged(LaunchScreenView.ShownLine, () => FrameLoop.Context.Post(_ => EnterTheHub().Forget("entering the hub"), null)));
        return Desktop.Program.Main(["--data", data, "--port", port]);
    }

    private static async Task EnterTheHub()
    {
        await TapWhenSteady(() => LabelReading("Play as guest"));
        await TapWhenSteady(() => LabelReading("Accept"));
        await Wait.Until(() => LabelReading("Home") is not null);
        await TapWhenSteady(() => ScreenReader.VisibleIcons("Close", Icon.Close).LastOrDefault());
        await Wait.Until(() => ScreenReader.VisibleIcons("Close", Icon.Close).LastOrDefault() is null);
        Console.WriteLine(InTheHubLine);
    }

    private static Element? LabelReading(string text) => ScreenReader.VisibleLabels().LastOrDefault(label => label.Shown.Text == text);

    // As a person waits for a button to come to rest, fully shown and uncovered, before pressing it.
    private static async Task TapWhenSteady(Func<Element?> find)
    {
        var limit = Stopwatch.StartNew();
        var centre = new Vector2(float.NaN);
        while (true)
        {
            await Wait.NextFrame();
            if (limit.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException($"nothing to tap came to rest; on screen: {string.Join(" | ", ScreenReader.VisibleLabels().Select(l => l.Shown.Text))}");
            if (find() is not { } element)
                continue;
            var now = ScreenReader.CentreOf(element);
            var still = now == centre;
            centre = now;
            if (still && element.EffectiveAlpha > 0.99f && ScreenReader.Takes(element, now))
                break;
        }
        UiInput.PointerMove(centre);
        UiInput.PointerDown(centre);
        await Wait.NextFrame();
        UiInput.PointerUp(centre);
    }

    private sealed class WhenLogged(string text, Action then) : ILogSink
    {
        private int seen;

        public void Write(LogLevel level, string message, object? context)
        {
            if (message.Contains(text, StringComparison.Ordinal) && Interlocked.Exchange(ref seen, 1) == 0)
                then();
        }
    }
}
