using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Harness.Monkey;

/// <summary>
/// A careless player on a seeded random: taps what is on screen and points beside it, drags, scrolls, types,
/// turns the device between landscape and portrait and presses Escape. The same seed on the same screens makes the
/// same moves. It watches as it goes (<see cref="MonkeyWatch"/>) and answers what it found amiss.
/// </summary>
public sealed class Monkey(HeadlessDevice device, int seed)
{
    // Letters, digits, marks and what a careless hand or a hostile one puts in a field.
    private static readonly string[] Pieces = ["a", "Z", "9", " ", "_", "-", ".", "@", "ñ", "é", "€", "😀", "<", "'", "\"", ";", ">", "\\", "%", "0000000000"];

    private readonly Random random = new(seed);
    private readonly MonkeyWatch watch = new(device);

    public MonkeyWatch Watch => watch;

    /// <summary>Plays until <paramref name="seconds"/> of test time have passed.</summary>
    public void Play(double seconds)
    {
        var end = device.Seconds + seconds;
        var moves = 0;
        while (device.Seconds < end)
        {
            Move();
            watch.Look();
            // Now and then, make sure the screen it got to has a way out.
            if (++moves % 25 == 0)
                watch.CheckWayOut();
        }
    }

    private void Move()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 40: TapSomeControl(); break;
            case < 52: device.TapAt(RandomPoint()); break;
            case < 60: device.Drag(RandomPoint(), RandomPoint(), steps: random.Next(2, 12)); break;
            case < 68: device.Scroll(RandomPoint(), random.Next(-6, 7)); break;
            case < 76: TypeSomething(); break;
            case < 78: Turn(); break;
            case < 86: device.Press(Key.Escape); break;
            default: device.Wait(random.NextDouble() * 3); break;
        }
    }

    private void TapSomeControl()
    {
        var controls = OnScreen.Controls();
        if (controls.Count == 0)
        {
            device.Wait(0.5);
            return;
        }
        device.TapAt(ScreenReader.CentreOf(controls[random.Next(controls.Count)]));
    }

    private void TypeSomething()
    {
        if (UiInput.Focused is not TextInput)
        {
            var fields = OnScreen.Fields();
            if (fields.Count == 0)
            {
                device.Press(random.Next(2) == 0 ? Key.Tab : Key.Enter);
                return;
            }
            device.TapAt(ScreenReader.CentreOf(fields[random.Next(fields.Count)]));
        }
        var length = random.Next(1, 40);
        device.Type(string.Concat(Enumerable.Range(0, length).Select(_ => Pieces[random.Next(Pieces.Length)])));
        switch (random.Next(4))
        {
            case 0: device.Press(Key.Enter); break;
            case 1: device.Press(Key.Backspace); break;
            case 2: device.Press(Key.Tab); break;
        }
    }

    private void Turn()
    {
        if (UiRoot.IsPortrait)
            device.Resize(1280, 720);
        else
            device.Resize(720, 1280);
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * UiRoot.Width, random.NextSingle() * UiRoot.Height);
}
