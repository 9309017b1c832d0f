using Feltrise.Desktop;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Game;

namespace Feltrise.Harness.Window;

/// <summary>
/// The game in a real window, on the real clock, for journeys that play it with the X server's mouse and keyboard:
/// --window TITLE [--display NAME] beside the device options. The window takes no input from here; its commands
/// only read the screen (see <see cref="WindowReads"/>), one per line, each answered with "ok" or "error: ".
/// </summary>
public static class WindowProgram
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        var title = "Feltrise";
        string? display = null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => ++i < args.Length ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value");
            switch (args[i])
            {
                case "--window": title = Value(); break;
                case "--display": display = Value(); break;
                default: rest.Add(args[i]); break;
            }
        }
        var options = DeviceOptions.Parse([.. rest]);
        if (display is not null)
            XDisplay.SetDisplay(display);
        // A device under test is silent unless the journey asks for sound.
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null)
            XDisplay.SetVariable("SDL_AUDIO_DRIVER", "dummy");

        using var stop = new CancellationTokenSource();
        DataFolder.Use("device", options.DataFolder ?? Path.Combine(Path.GetTempPath(), $"feltrise-window-{Guid.NewGuid():N}"));
        Log.AddSink(new FileSink());
        GameApp.Prepare(options.Port);
        DesktopHost.Run(new DesktopOptions { Title = title, Width = options.Width, Height = options.Height }, () =>
        {
            GameApp.Start();
            Console.WriteLine("ready");
            new Thread(() => Answer(stop)) { IsBackground = true, Name = "commands" }.Start();
        }, stop.Token);
        return 0;
    }

    /// <summary>Reads commands until "quit" or the end of input, running each on the window's loop.</summary>
    private static void Answer(CancellationTokenSource stop)
    {
        while (Console.ReadLine() is { } line && line.Trim() != "quit")
        {
            var answer = new TaskCompletionSource<IReadOnlyList<string>>(TaskCreationOptions.RunContinuationsAsynchronously);
            FrameLoop.Context.Post(_ =>
            {
                try
                {
                    answer.TrySetResult(WindowReads.Run(line.Trim()));
                }
                catch (Exception error) when (error is InvalidOperationException or ArgumentException or FormatException)
                {
                    answer.TrySetException(error);
                }
            }, null);
            try
            {
                foreach (var printed in answer.Task.WaitAsync(ReadLimit).GetAwaiter().GetResult())
                    Console.WriteLine("| " + printed.ReplaceLineEndings(" "));
                Console.WriteLine("ok");
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or FormatException or TimeoutException)
            {
                Console.WriteLine($"error: {error.Message.ReplaceLineEndings(" ")}");
            }
        }
        stop.Cancel();
    }
}
