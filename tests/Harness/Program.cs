using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Harness;

/// <summary>
/// Drives a windowless device by hand, one command per line on standard input:
/// tap TEXT | tapat X Y | type TEXT | key NAME | drag X1 Y1 X2 Y2 | scroll X Y LINES | wait SECONDS |
/// size WxH | texts | save PATH | shoot | quit. "shoot" lets the scripted shooter play one shot of the match on screen.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        using var device = new HeadlessDevice();
        Console.WriteLine("ready");
        while (Console.ReadLine() is { } line)
        {
            var (verb, rest) = Split(line.Trim());
            try
            {
                if (!Run(device, verb, rest))
                    return 0;
            }
            catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException)
            {
                Console.WriteLine($"error: {error.Message}");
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
            case "size":
                var size = rest.Split('x');
                device.Resize(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
                break;
            case "texts":
                foreach (var text in device.Texts())
                    Console.WriteLine(text);
                break;
            case "save": device.Save(rest); break;
            case "shoot":
                if (ScriptedShooter.InActiveScene(device.Frame) is not { CanShoot: true } shooter || !shooter.PlayShot())
                    throw new InvalidOperationException("no shot can be played now");
                break;
            default: throw new ArgumentException($"unknown command \"{verb}\"");
        }
        Console.WriteLine("ok");
        return true;
    }

    private static (string Verb, string Argument) Split(string line)
    {
        var space = line.IndexOf(' ');
        return space < 0 ? (line.ToLowerInvariant(), "") : (line[..space].ToLowerInvariant(), line[(space + 1)..]);
    }

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    private static Vector2 Point(float[] numbers, int at) => new(numbers[at], numbers[at + 1]);
}
