using System.Globalization;
using System.Numerics;
using System.Reflection;
using Feltrise.Engine.Ui.Input;
using Feltrise.Shell.Icons;

namespace Feltrise.Harness;

/// <summary>
/// Drives a windowless device by hand or from a journey, one command per line on standard input:
/// tap TEXT | tapat X Y | type TEXT | key NAME | drag X1 Y1 X2 Y2 | scroll X Y LINES | wait SECONDS |
/// fill HINT '|' TEXT | waitfor TEXT | waitexact TEXT | waitgone TEXT | scrollto TEXT | tapicon NAME | tapin ANCHOR '|' TEXT | link URL | drop PATH | waitpush | size WxH | texts | opened | time | quit? |
/// waitshot | shoot [touch] | strike SHARE | safety | place X Y | aim RADIANS | balls | match | bracket | monkey SEED SECONDS | counts | save PATH | quit.
/// "waitshot" waits until the match on screen takes a shot; "shoot" lets the scripted shooter play one ("touch": a foul
/// too soft to reach a cushion), "strike" pulls the power bar alone to that share of its length (0 to 1, 1 is full)
/// and lets go, "safety" a safety, "place" drags the cue ball in hand to a table point; "aim" turns the cue to exactly
/// that angle; "aim" and "strike" print the shot as "| aimed ROTATION SHOT" or "| struck SHOT" with the shot's
/// direction, spin and power; "balls" prints each ball
/// of the table as "| NUMBER X Y" in world units, or "| NUMBER pocketed"; "match" prints the 8-ball match's state in
/// one line; "bracket" prints the bracket on screen a column per line (<see cref="BracketReader"/>); "monkey" plays at random for that long and lists what it found amiss; "counts" lists the live scene objects,
/// textures and subscribers of each process-wide event.
/// Each command answers "ok", or "error: " and why. Options (<see cref="DeviceOptions"/>) say which profile folder,
/// server port, window size, app version and language the device starts with.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--window"))
            return Window.WindowProgram.Run(args);
        DeviceOptions options;
        try
        {
            options = DeviceOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine($"harness: {error.Message}");
            return 2;
        }
        using var device = options.Open();
        Console.WriteLine("ready");
        var commands = new CommandQueue();
        while (commands.Next(device) is { } line)
        {
            var (verb, rest) = Split(line.Trim());
            try
            {
                if (!Run(device, verb, rest))
                    return 0;
            }
            catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException or TimeoutException)
            {
                Console.WriteLine($"error: {error.Message.ReplaceLineEndings(" ")}");
            }
        }
        return 0;
    }

    private static bool Run(HeadlessDevice device, string verb, string rest)
    {
        switch (verb)
        {
            case "": break;
            case "quit": return false;
            case "tap": device.Tap(rest); break;
            case "tapat": device.TapAt(Point(Numbers(rest), 0)); break;
            case "type": device.Type(rest); break;
            case "typein":
                var caption = rest.Split(" | ", 2);
                device.TypeInto(caption[0], caption.ElementAtOrDefault(1) ?? throw new ArgumentException("typein CAPTION | TEXT"));
                break;
            case "scrollover":
                var over = rest.Split(" | ", 2);
                device.ScrollOver(over[0], float.Parse(over.ElementAtOrDefault(1) ?? throw new ArgumentException("scrollover TEXT | LINES"), CultureInfo.InvariantCulture));
                break;
            case "fill":
                var field = rest.Split(" | ", 2);
                device.Fill(field[0], field.ElementAtOrDefault(1) ?? throw new ArgumentException("fill HINT | TEXT"));
                break;
            case "key": device.Press(Enum.Parse<Key>(rest, ignoreCase: true)); break;
            case "drag":
                var drag = Numbers(rest);
                device.Drag(Point(drag, 0), Point(drag, 2));
                break;
            case "scroll":
                var scroll = Numbers(rest);
                device.Scroll(Point(scroll, 0), scroll[2]);
                break;
            case "wait": device.Wait(Numbers(rest)[0]); break;
            case "waitfor": device.WaitToSee(rest); break;
            case "waitexact": device.WaitToSee(rest, exact: true); break;
            case "waitgone": device.WaitToLose(rest); break;
            case "scrollto": device.ScrollToSee(rest); break;
            case "link": device.OpenLink(rest); break;
            case "drop":
                Engine.Device.PictureSource.Drop(rest);
                device.Frame();
                break;
            case "size":
                var size = rest.Split('x');
                device.Resize(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
                break;
            case "texts":
                foreach (var text in device.Texts())
                    Console.WriteLine("| " + text.ReplaceLineEndings(" "));
                break;
            case "quit?": Console.WriteLine(device.HasQuit ? "quit: yes" : "quit: no"); break;
            case "enabled?": Console.WriteLine(device.IsEnabled(rest) ? "enabled: yes" : "enabled: no"); break;
            case "tapicon": device.TapIcon(rest, IconNamed(rest)); break;
            case "tapin":
                var parts = rest.Split(" | ", 2);
                device.TapWithin(parts[0], parts.ElementAtOrDefault(1) ?? throw new ArgumentException("tapin ANCHOR | TEXT"));
                break;
            case "opened":
                foreach (var address in device.Opened)
                    Console.WriteLine("| " + address);
                break;
            case "time": Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"time: {device.Seconds:0.000}")); break;
            case "waitpush": device.WaitForPushConnection(); break;
            case "save": device.Save(rest); break;
            case "aim":
                var rotation = float.Parse(rest, CultureInfo.InvariantCulture);
                if (ScriptedShooter.InActiveScene(device.Frame) is not { CanShoot: true } aiming || !aiming.AimExactly(rotation))
                    throw new InvalidOperationException($"the cue did not turn to exactly {rest}");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| aimed {aiming.CueRotation:R} {aiming.Shot}"));
                break;
            case "strike":
                // The power bar alone, pulled to a share of its length: the lag's only control, and the break's stroke.
                if (ScriptedShooter.InActiveScene(device.Frame) is not { CanShoot: true } striking)
                    throw new InvalidOperationException("no shot can be played now");
                striking.Strike(Numbers(rest)[0]);
                Console.WriteLine("| struck " + striking.Shot);
                break;
            case "safety":
                if (ScriptedShooter.InActiveScene(device.Frame) is not { CanShoot: true } safe || !safe.PlaySafety())
                    throw new InvalidOperationException("no safety can be played now");
                break;
            case "place":
                if (ScriptedShooter.InActiveScene(device.Frame) is not { } placing || !placing.PlaceCueBall(Point(Numbers(rest), 0)))
                    throw new InvalidOperationException("the cue ball did not go there");
                break;
            case "match": Console.WriteLine("| " + TableReader.EightBall()); break;
            case "bracket":
                foreach (var column in BracketReader.Columns())
                    Console.WriteLine("| " + column);
                break;
            case "balls":
                foreach (var line in TableReader.Balls())
                    Console.WriteLine("| " + line);
                break;
            case "waitshot":
                if (!device.WaitFor(() => ScriptedShooter.InActiveScene(device.Frame) is { CanShoot: true }, maxSeconds: 60))
                    throw new InvalidOperationException($"no shot became playable. On screen: {string.Join(" | ", device.Texts())}");
                break;
            case "shoot":
                if (ScriptedShooter.InActiveScene(device.Frame) is not { CanShoot: true } shooter || !(rest == "touch" ? shooter.PlayTouch() : shooter.PlayShot()))
                    throw new InvalidOperationException("no shot can be played now");
                break;
            case "counts":
                Console.WriteLine($"| objects {Engine.Diagnostics.LiveCounts.SceneObjects}");
                // The picture cache keeps one texture per address for the process; what is beside it must not grow.
                Console.WriteLine($"| cached-pictures {Quillon.Utilities.SpriteCache.Count}");
                Console.WriteLine($"| other-textures {Engine.Diagnostics.LiveCounts.Textures - Quillon.Utilities.SpriteCache.Count}");
                foreach (var (name, subscribers) in Engine.Diagnostics.ProcessEvents.Subscribers())
                    Console.WriteLine($"| event {name} {subscribers}");
                break;
            case "monkey":
                var run = Numbers(rest);
                var monkey = new Monkey.Monkey(device, (int)run[0]);
                monkey.Play(run[1]);
                foreach (var finding in monkey.Watch.Findings)
                    Console.WriteLine("| " + finding.ReplaceLineEndings(" "));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"busy: {monkey.Watch.LongestBusy:0.0} checks: {monkey.Watch.WayOutChecks}"));
                break;
            default: throw new ArgumentException($"unknown command \"{verb}\"");
        }
        Console.WriteLine("ok");
        return true;
    }

    /// <summary>An icon by its name in <see cref="Icon"/>: "Menu", "Close", "Settings".</summary>
    private static int IconNamed(string name) =>
        typeof(Icon).GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)?.GetValue(null) is int cell
            ? cell
            : throw new ArgumentException($"no icon \"{name}\"");

    private static (string Verb, string Argument) Split(string line)
    {
        var space = line.IndexOf(' ');
        return space < 0 ? (line.ToLowerInvariant(), "") : (line[..space].ToLowerInvariant(), line[(space + 1)..]);
    }

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    private static Vector2 Point(float[] numbers, int at) => new(numbers[at], numbers[at + 1]);
}
