/*
 * Starts the built program with the display settings taken out of its environment and checks that
 * it fails with a single readable line on standard error and nothing on standard output. A
 * temporary data folder keeps the run away from real profiles.
 */
using System.Diagnostics;

namespace Feltrise.Journeys.Launch;

/// <summary>The built program, started where there is no display at all.</summary>
public sealed class NoDisplayJourney : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("feltrise-journey-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "feltrise.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data", data]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The child inherits the test's environment, so on a desktop it would find a display
        // unless these are removed.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(name);

        using var process = Process.Start(start)!;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(TimeSpan.FromSeconds(60));
        // Both streams are read while the process runs; leaving one unread until the exit could
        // fill its pipe and block the child.
        var errors = process.StandardError.ReadToEndAsync(limit.Token);
        var output = process.StandardOutput.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);

        Assert.NotEqual(0, process.ExitCode);
        Assert.Equal("", await output);
        Assert.Equal("feltrise: no display found (set DISPLAY or WAYLAND_DISPLAY)", (await errors).TrimEnd('\n'));
    }
}
