using System.Globalization;
using System.Text.RegularExpressions;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Soundness;

/// <summary>
/// A seeded monkey on a windowless device against the real server, whose link drops out and comes back: it leaves
/// no exception in the device's log, no busy overlay that outstays a request, and no screen without a way out.
/// The short run takes a few minutes of test clock. For the long one, set FELTRISE_MONKEY_MINUTES (60 for an hour)
/// and FELTRISE_MONKEY_SEED, then run
/// <c>dotnet test --project tests/Journeys -- --filter-class Feltrise.Journeys.Soundness.MonkeyJourney</c>.
/// </summary>
public sealed partial class MonkeyJourney : IAsyncLifetime
{
    private const double StretchSeconds = 30;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task A_monkey_with_the_link_dropping_out_leaves_no_exception_no_stuck_overlay_and_no_dead_end()
    {
        var minutes = Setting("FELTRISE_MONKEY_MINUTES", 3);
        var seed = (int)Setting("FELTRISE_MONKEY_SEED", 7);
        await using var link = new CuttableLink(world.Port);
        var device = world.Start("ana", link);
        device.Tap("Play as guest");
        device.Tap("Accept");
        device.Sees("Home");

        var findings = new List<string>();
        var checks = 0;
        var stretches = (int)Math.Ceiling(minutes * 60 / StretchSeconds);
        for (var stretch = 0; stretch < stretches; stretch++)
        {
            // Every third stretch is played with the server out of reach.
            if (stretch % 3 == 1)
                link.Cut();
            else
                link.Restore();
            var said = device.Run(string.Create(CultureInfo.InvariantCulture, $"monkey {seed * 1000 + stretch} {StretchSeconds}"));
            findings.AddRange(said.Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Select(line => $"[{stretch}] {line[2..]}"));
            checks += int.Parse(Checks().Match(said.Last()).Groups[1].Value, CultureInfo.InvariantCulture);
            // A failure at start-up quits the app after its message; the player starts it again on what it kept.
            if (device.HasQuit)
            {
                device.Dispose();
                device = world.Start("ana", link);
            }
        }

        var log = Directory.EnumerateFiles(world.PathOf("ana"), "feltrise.log*", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(log);
        Assert.True(checks > 0, "the monkey never looked for a way out");
        var unhandled = log.SelectMany(File.ReadLines).Where(line => FailureLine().IsMatch(line) && !ReportedToPlayer().IsMatch(line)).Distinct().ToList();
        Assert.True(findings.Count == 0 && unhandled.Count == 0, string.Join("\n", [.. findings, "Failures in the log:", .. unhandled]));
    }

    private static double Setting(string name, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    [GeneratedRegex(@"checks: (\d+)")]
    private static partial Regex Checks();

    // An error entry that carries an exception.
    [GeneratedRegex(@" ERROR .*\w+Exception\b")]
    private static partial Regex FailureLine();

    // Failures that a screen's handler caught, logged in full and told the player of (the retry dialog, the message
    // box), or that the settings' lookup of linked accounts answers by greying both buttons. Anything else that
    // carries an exception came through the engine's last catch: a failure nothing handled.
    [GeneratedRegex(@"ERROR (a screen's request|the hub|the menu|signing in|starting the app|starting the watching scene|linking an account|picture picker|reading the linked accounts): ")]
    private static partial Regex ReportedToPlayer();
}
