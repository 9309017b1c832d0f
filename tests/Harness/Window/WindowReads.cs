using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Controls;
using Feltrise.Match.Tables;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Icons;

namespace Feltrise.Harness.Window;

/// <summary>
/// What a journey reads off the real window, on its loop's thread; points are the window's pixels, where the X
/// server's pointer goes:
/// spot TEXT | spot ANCHOR '|' TEXT ("X Y ready", "X Y covered" or "X Y low", nothing when absent) | advert (the
/// advert's close, when it takes a click) | list (the middle of the largest list) | section TEXT ("open" when its
/// button is lit) | aim DEGREES FILL (an "arc" round the cue ball turning the cue that far, and a "pull" of the
/// power bar) | canshoot (whether the controls take a shot now, and a press reaches them) | moving (whether a ball rolls) | texts | match | balls.
/// </summary>
public static class WindowReads
{
    public static IReadOnlyList<string> Run(string line)
    {
        var space = line.IndexOf(' ');
        var (verb, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
        UiRoot.Layout();
        return verb switch
        {
            "spot" => Spot(rest),
            "advert" => AdvertClose() is { } close ? [Point(close)] : [],
            "list" => LargestList() is { } list ? [Point(ScreenReader.CentreOf(list))] : [],
            "section" => [SectionIsOpen(rest) ? "open" : "closed"],
            "aim" => Aim(rest),
            "canshoot" => [CanShoot() ? "yes" : "no"],
            "moving" => [TableBehaviour.Instance is { IsDestroyed: false } table && !table.AreBallsStopped() ? "yes" : "no"],
            "texts" => [.. ScreenReader.VisibleLabels().Select(label => label.Shown.Text)],
            "match" => [TableReader.EightBall()],
            "balls" => [.. TableReader.Balls()],
            _ => throw new ArgumentException($"unknown command \"{verb}\""),
        };
    }

    /// <summary>
    /// Where the label reading the text is, and whether a click there reaches it now: "ready" when it is fully shown
    /// and not covered, "low" when it sits in the bottom fifth of the window, where a list would rather be scrolled.
    /// </summary>
    private static IReadOnlyList<string> Spot(string rest)
    {
        var parts = rest.Split(" | ", 2);
        var label = parts.Length == 2 ? FindWithin(parts[0], parts[1]) : Find(parts[0]);
        if (label is null)
            return [];
        var centre = ScreenReader.CentreOf(label);
        var state = label.Bounds.Bottom > UiRoot.Height * 0.8f ? "low"
            : label.EffectiveAlpha > 0.99f && ScreenReader.Takes(label, centre) ? "ready"
            : "covered";
        return [$"{Point(centre)} {state}"];
    }

    /// <summary>
    /// Whether the controls take a shot now, and the presses of a shot reach them: the countdown's shade, fading
    /// out, still takes the pointer when the bar has already woken.
    /// </summary>
    private static bool CanShoot()
    {
        if (ScriptedShooter.InActiveScene(() => { }) is not { CanShoot: true } shooter)
            return false;
        var found = SceneManager.ActiveScene.Roots.SelectMany(root => root.SelfAndDescendants()).ToList();
        return found.OfType<PowerControl>().FirstOrDefault() is { } power && ScreenReader.Takes(power, shooter.PowerPull(1)[0])
            && found.OfType<DirectionControl>().FirstOrDefault() is { IsInteractable: true } direction && ScreenReader.Takes(direction, ArcRoundCueBall(0)[0]);
    }

    private static IReadOnlyList<string> Aim(string rest)
    {
        var numbers = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        if (ScriptedShooter.InActiveScene(() => { }) is not { CanShoot: true } shooter)
            throw new InvalidOperationException("no shot can be played now");
        // The coarse aim turns the cue by half the angle the pointer sweeps round the ball.
        var arc = ArcRoundCueBall(numbers[0] / DirectionControl.Factor * MathF.PI / 180);
        return ["arc " + string.Join(' ', arc.Select(Point)), "pull " + string.Join(' ', shooter.PowerPull(numbers[1]).Select(Point))];
    }

    /// <summary>Points of a drag round the cue ball, from its side towards the table's middle, that turn the cue by <paramref name="radians"/>.</summary>
    private static Vector2[] ArcRoundCueBall(float radians)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        var pivot = TableBehaviour.Instance!.CueBall!._Rigidbody2D.Position;
        // Far enough out that the sweep of a few degrees is a drag, not a tap.
        const float Reach = 10;
        var start = MathF.Atan2(-pivot.Y, -pivot.X);
        return [.. Enumerable.Range(0, 12).Select(i => camera.WorldToScreen(pivot + Reach * new Vector2(MathF.Cos(start + radians * i / 11), MathF.Sin(start + radians * i / 11))))];
    }

    private static Vector2? AdvertClose() =>
        ScreenReader.VisibleIcons("Close", Icon.Close).LastOrDefault(InTheAdvert) is { } shown
            && shown.EffectiveAlpha > 0.99f && ScreenReader.Takes(shown, ScreenReader.CentreOf(shown))
            ? ScreenReader.CentreOf(shown)
            : null;

    private static bool InTheAdvert(Element element)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node.Name == "Advert")
                return true;
        return false;
    }

    private static ScrollView? LargestList() =>
        UiRoot.Roots().SelectMany(root => root.SelfAndDescendants()).OfType<ScrollView>()
            .Where(list => list.ActiveInHierarchy && list.EffectiveAlpha > 0.5f && list.Bounds.Width > 0)
            .OrderByDescending(list => list.Bounds.Width * list.Bounds.Height)
            .FirstOrDefault();

    private static bool SectionIsOpen(string text) =>
        Find(text) is { } label && label.FindAncestor<SectionButton>() is { IsLit: true };

    private static Label? Find(string text) => ScreenReader.VisibleLabels().LastOrDefault(label => label.Shown.Text == text);

    private static Label? FindWithin(string anchor, string text)
    {
        for (Element? holder = Find(anchor); holder is not null; holder = holder.ParentElement)
            if (ScreenReader.VisibleLabels().FirstOrDefault(label => label.Shown.Text == text && holder.SelfAndDescendants().Contains(label)) is { } found)
                return found;
        return null;
    }

    private static string Point(Vector2 units) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(units.X * UiRoot.Density)} {MathF.Round(units.Y * UiRoot.Density)}");
}
