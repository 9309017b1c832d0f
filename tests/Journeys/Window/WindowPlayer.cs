using System.Diagnostics;
using System.Globalization;
using Feltrise.Harness;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Window;

/// <summary>
/// A player at the game's real window, in a process of its own on an X display of its own: it clicks, drags and turns
/// the wheel with xdotool, as a hand on a mouse does, and reads the window through the device's read-only commands.
/// Every wait is on what the window shows, looked at every tenth of a second, for at most <see cref="Limit"/>.
/// </summary>
public sealed class WindowPlayer : IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XDisplay display;
    private readonly Xdotool xdotool;
    private readonly RemoteDevice device;
    private readonly string window;

    /// <summary>The window's height in pixels.</summary>
    private readonly double height;

    private WindowPlayer(string name, XDisplay display, RemoteDevice device, string title)
    {
        Name = name;
        this.display = display;
        this.device = device;
        xdotool = new Xdotool(display);
        window = xdotool.FindWindow(title);
        xdotool.Run("windowfocus", "--sync", window);
        height = double.Parse(xdotool.Run("getwindowgeometry", "--shell", window)
            .Split('\n').Single(line => line.StartsWith("HEIGHT=", StringComparison.Ordinal))[7..], CultureInfo.InvariantCulture);
    }

    public string Name { get; }

    /// <summary>Opens the game's window on the profile <paramref name="profile"/> of the world, against its server.</summary>
    public static WindowPlayer Open(World world, string profile)
    {
        var display = XDisplay.OfItsOwn();
        var title = $"Feltrise {profile} {Guid.NewGuid():N}";
        try
        {
            return new WindowPlayer(profile, display, world.Start(profile, "--window", title, "--display", display.Name), title);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    /// <summary>Into the hub as a guest, past the terms and the advert, with the rooms shown.</summary>
    public async Task EnterAsGuest()
    {
        await Click("Play as guest");
        await Click("Accept");
        await CloseTheAdvert();
        // The open section's button takes no click.
        if (Read("section Rooms").Single() != "open")
            await Click("Rooms");
    }

    /// <summary>
    /// Clicks the label reading <paramref name="text"/> (within the card of <paramref name="within"/>) once it stands
    /// still, fully shown and uncovered; with <paramref name="scroll"/>, turns the wheel down until it is in view.
    /// </summary>
    public async Task Click(string text, string? within = null, bool scroll = false)
    {
        var query = within is null ? $"spot {text}" : $"spot {within} | {text}";
        var last = "";
        string[] spot = [];
        await Until($"to click \"{text}\"", () =>
        {
            spot = Read(query).SingleOrDefault()?.Split(' ') ?? [];
            var at = spot.Length == 3 ? $"{spot[0]} {spot[1]}" : "";
            var still = at == last;
            last = at;
            if (spot.Length == 3 && spot[2] == "ready")
                return still;
            // An advert that comes late covers the hub: it is closed as a person would.
            if (!CloseTheAdvertIfShown() && scroll && (spot.Length == 0 || spot[2] == "low"))
                TurnTheWheel();
            return false;
        });
        Click(spot[0], spot[1]);
    }

    /// <summary>Turns the wheel down until <paramref name="text"/> is in the upper half of the window.</summary>
    public Task ScrollTo(string text) => Until($"to see \"{text}\" in the upper half", () =>
    {
        if (Read($"spot {text}").SingleOrDefault()?.Split(' ') is [_, var y, "ready"] && double.Parse(y, CultureInfo.InvariantCulture) < height / 2)
            return true;
        if (!CloseTheAdvertIfShown())
            TurnTheWheel();
        return false;
    });

    /// <summary>
    /// Closes the advert that greets the hub. One that does not come within a few seconds is not waited for; one that
    /// comes later is closed when it is in the way of a click.
    /// </summary>
    public async Task CloseTheAdvert()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5) && !CloseTheAdvertIfShown())
            await Task.Delay(100, TestContext.Current.CancellationToken);
    }

    /// <summary>Clicks the advert's close when the advert is shown and takes the click; true when it did.</summary>
    private bool CloseTheAdvertIfShown()
    {
        if (Read("advert").SingleOrDefault() is not { } close)
            return false;
        var at = close.Split(' ');
        Click(at[0], at[1]);
        return true;
    }

    /// <summary>Turns the cue round the cue ball by <paramref name="degrees"/>, pulls the power bar to <paramref name="fill"/> and lets go.</summary>
    public void Shoot(float degrees, float fill)
    {
        var aim = Read(string.Create(CultureInfo.InvariantCulture, $"aim {degrees} {fill}"));
        Drag(aim.Single(line => line.StartsWith("arc ", StringComparison.Ordinal))[4..]);
        Drag(aim.Single(line => line.StartsWith("pull ", StringComparison.Ordinal))[5..]);
    }

    /// <summary>The 8-ball match on screen in one line (see the harness's "match"); empty when none is.</summary>
    public string Match() => device.EightBall();

    /// <summary>The table's balls, cue ball first: "NUMBER X Y" or "NUMBER pocketed".</summary>
    public IReadOnlyList<string> Balls() => device.Balls();

    /// <summary>Whether the controls take a shot now.</summary>
    public bool CanShoot() => Read("canshoot").Single() == "yes";

    /// <summary>Whether a ball on the table rolls now.</summary>
    public bool Moving() => Read("moving").Single() == "yes";

    public IReadOnlyList<string> Texts() => device.Texts();

    /// <summary>Checks <paramref name="condition"/> every tenth of a second until it holds; fails saying what the window showed.</summary>
    public async Task Until(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Limit)
            {
                Snap($"{Name}.stuck");
                throw new TimeoutException($"{Name}'s window never got {what}. On screen: {string.Join(" | ", Texts())}");
            }
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>With FELTRISE_PICTURES set, saves the window as the X server shows it, as NAME.png in that folder.</summary>
    public void Snap(string name)
    {
        if (Environment.GetEnvironmentVariable("FELTRISE_PICTURES") is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("import", ["-window", window, Path.Combine(folder, name + ".png")]);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start);
        process?.WaitForExit(10_000);
    }

    private IReadOnlyList<string> Read(string command) =>
        [.. device.Run(command).Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Select(line => line[2..])];

    /// <summary>One step of the wheel down over the largest list.</summary>
    private void TurnTheWheel()
    {
        if (Read("list").SingleOrDefault() is not { } list)
            return;
        var at = list.Split(' ');
        // Button 5 is the wheel's step down.
        xdotool.Run("mousemove", "--window", window, at[0], at[1], "click", "5");
    }

    private void Click(string x, string y) => xdotool.Run("mousemove", "--window", window, x, y, "click", "1");

    /// <summary>Presses at the first of the points ("X Y X Y …"), moves through the rest and lets go at the last, as a hand does.</summary>
    private void Drag(string points)
    {
        var numbers = points.Split(' ');
        xdotool.Run("mousemove", "--window", window, numbers[0], numbers[1], "mousedown", "1");
        for (var i = 2; i + 1 < numbers.Length; i += 2)
            xdotool.Run("mousemove", "--window", window, numbers[i], numbers[i + 1], "sleep", "0.02");
        xdotool.Run("mouseup", "1");
    }

    public void Dispose()
    {
        device.Dispose();
        display.Dispose();
    }
}
