using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Feltrise.Desktop;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Game;
using Feltrise.Harness;
using Feltrise.Journeys.Devices;
using Feltrise.Match.Tables;
using Feltrise.Shell;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Icons;

namespace Feltrise.Journeys.Window;

/// <summary>
/// The whole game in a real window under X, against the real server, played with xdotool's mouse as a person plays:
/// into the hub as a guest, Play on the free room, then aim round the cue ball, pull the power bar and let go; the
/// balls roll. With FELTRISE_PICTURES set, the window is saved mid-shot.
/// </summary>
public sealed class MatchWindowJourney : IClassFixture<XDisplay>, IAsyncLifetime
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XDisplay display;
    private readonly Xdotool xdotool;
    private World world = null!;
    private float density = 1;
    private string window = "";

    public MatchWindowJourney(XDisplay display)
    {
        this.display = display;
        xdotool = new Xdotool(display);
    }

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task A_guest_aims_pulls_and_releases_with_the_mouse_and_the_balls_roll()
    {
        // Journeys before this one in the process may have left a signed-in player in the session.
        Quillon.Utilities.Session.Instance.Clear();
        DataFolder.Use("window", world.PathOf("window"));
        GameApp.Prepare(world.Port);
        var title = $"Feltrise journey {Guid.NewGuid():N}";
        using var host = new HostThread(new DesktopOptions { Title = title, Width = 1280, Height = 720 }, GameApp.Start);
        await host.Started.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        window = xdotool.FindWindow(title);
        density = await HostThread.OnLoop(() => UiRoot.Density);
        xdotool.Run("windowfocus", "--sync", window);

        await ClickText("Play as guest");
        await ClickText("Accept");
        await CloseTheAdvert();
        // The hub opens on the section shown last, which an earlier journey in this process may have changed. The
        // open section's button takes no click, so it is pressed only when another section is open.
        if (!await HostThread.OnLoop(() => SectionIsOpen("Rooms")))
            await ClickText("Rooms");
        // The free room is below the fold, under the tournaments and gold bags: the wheel brings it up.
        await ClickText("Play", within: "Free time attack", scrollDown: true);

        // The countdown runs out and the table is the player's.
        await Until(() => Shooter() is { CanShoot: true });
        var before = await HostThread.OnLoop(BallPlaces);
        var (arc, pull) = await HostThread.OnLoop(() =>
        {
            var match = Shooter()!;
            return (ArcRoundCueBall(3 * MathF.PI / 180), match.PowerPull(0.9f));
        });
        Drag(arc);
        Drag(pull);

        await Until(() => TableBehaviour.Instance!.CueBall!._Rigidbody2D.Velocity.Length() > 0);
        Snap("window.mid-shot");
        await Until(() => BallPlaces().Skip(1).Zip(before.Skip(1)).Any(pair => Vector2.Distance(pair.First, pair.Second) > 0.05f));
        Snap("window.rolling");
        var after = await HostThread.OnLoop(BallPlaces);
        Assert.NotEqual(before[0], after[0]);
    }

    private static bool SectionIsOpen(string text) =>
        Find(text) is { } label && label.FindAncestor<SectionButton>() is { IsLit: true };

    private static ScriptedShooter? Shooter() => ScriptedShooter.InActiveScene(() => { });

    private static Vector2[] BallPlaces() =>
        TableBehaviour.Instance is { IsDestroyed: false } table ? [.. table.GetBalls().Select(ball => ball._Rigidbody2D.Position)] : [];

    /// <summary>Points of a drag round the cue ball that turns the cue by <paramref name="radians"/>, in interface units.</summary>
    private static Vector2[] ArcRoundCueBall(float radians)
    {
        var camera = Camera.Main!;
        var pivot = TableBehaviour.Instance!.CueBall!._Rigidbody2D.Position;
        const float Reach = 3;
        var start = MathF.Atan2(-pivot.Y, -pivot.X);
        return [.. Enumerable.Range(0, 12).Select(i => camera.WorldToScreen(pivot + Reach * new Vector2(MathF.Cos(start + radians * i / 11), MathF.Sin(start + radians * i / 11))))];
    }

    private async Task ClickText(string text, string? within = null, bool scrollDown = false)
    {
        // As a person waits for a dialog to settle before tapping in it, and scrolls down to what is not in view.
        var centre = new Vector2(float.NaN);
        var missing = false;
        await Until(() =>
        {
            var label = within is null ? Find(text) : FindWithin(within, text);
            missing = label is null || label.Bounds.Bottom > UiRoot.Height * 0.8f;
            if (label is null || (scrollDown && missing))
                return false;
            var now = ScreenReader.CentreOf(label);
            var still = now == centre;
            centre = now;
            return still && label.EffectiveAlpha > 0.99f && ScreenReader.Takes(label, now);
        }, wheelDown: scrollDown, wheelWhile: () => missing);
        Click(centre);
    }

    /// <summary>
    /// Closes the advert that greets the hub. A link left pending by an earlier journey in this process would open
    /// instead of it, so an advert that does not come within a few seconds is not waited for; one that comes later is
    /// closed by <see cref="Within"/> when it is in the way.
    /// </summary>
    private async Task CloseTheAdvert()
    {
        if (await Within(TimeSpan.FromSeconds(5), () => AdvertClose() is not null))
            Click(await HostThread.OnLoop(() => AdvertClose()!.Value));
    }

    /// <summary>Where the advert's close button is, when it is shown and takes a click.</summary>
    private static Vector2? AdvertClose() =>
        ScreenReader.VisibleIcons("Close", Icon.Close).LastOrDefault(InTheAdvert) is { } shown
            && shown.EffectiveAlpha > 0.99f && ScreenReader.Takes(shown, ScreenReader.CentreOf(shown))
            ? ScreenReader.CentreOf(shown)
            : null;

    /// <summary>The middle of the largest list on screen, where the wheel scrolls it.</summary>
    private static Vector2? ListCentre() =>
        UiRoot.Roots().SelectMany(root => root.SelfAndDescendants()).OfType<ScrollView>()
            .Where(list => list.ActiveInHierarchy && list.EffectiveAlpha > 0.5f && list.Bounds.Width > 0)
            .OrderByDescending(list => list.Bounds.Width * list.Bounds.Height)
            .Select(list => (Vector2?)ScreenReader.CentreOf(list)).FirstOrDefault();

    private static bool InTheAdvert(Element element)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node.Name == "Advert")
                return true;
        return false;
    }

    private static Label? Find(string text) => ScreenReader.VisibleLabels().LastOrDefault(label => label.Shown.Text == text);

    private static Label? FindWithin(string anchor, string text)
    {
        for (Element? holder = Find(anchor); holder is not null; holder = holder.ParentElement)
            if (ScreenReader.VisibleLabels().FirstOrDefault(label => label.Shown.Text == text && holder.SelfAndDescendants().Contains(label)) is { } found)
                return found;
        return null;
    }

    /// <summary>Checks <paramref name="condition"/> on the window's thread until it holds, turning the wheel meanwhile if asked.</summary>
    private async Task Until(Func<bool> condition, bool wheelDown = false, Func<bool>? wheelWhile = null)
    {
        if (!await Within(Limit, condition, wheelDown, wheelWhile))
        {
            var shown = await HostThread.OnLoop(() => string.Join(" | ", ScreenReader.VisibleLabels().Select(label => label.Shown.Text)));
            Snap("window.stuck");
            throw new TimeoutException($"the window never got there. On screen: {shown}");
        }
    }

    private async Task<bool> Within(TimeSpan limit, Func<bool> condition, bool wheelDown = false, Func<bool>? wheelWhile = null)
    {
        var clock = Stopwatch.StartNew();
        while (!await HostThread.OnLoop(() => { UiRoot.Layout(); return condition(); }))
        {
            if (clock.Elapsed > limit)
                return false;
            if (wheelDown && await HostThread.OnLoop(AdvertClose) is { } close)
                Click(close);
            else if (wheelDown && (wheelWhile?.Invoke() ?? true) && await HostThread.OnLoop(ListCentre) is { } list)
                xdotool.Run("mousemove", "--window", window, Pixels(list.X), Pixels(list.Y), "click", "5");
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        return true;
    }

    private void Click(Vector2 at) => xdotool.Run("mousemove", "--window", window, Pixels(at.X), Pixels(at.Y), "click", "1");

    /// <summary>Presses at the first point, moves through the rest, and lets go at the last, as a hand does.</summary>
    private void Drag(IReadOnlyList<Vector2> points)
    {
        xdotool.Run("mousemove", "--window", window, Pixels(points[0].X), Pixels(points[0].Y), "mousedown", "1");
        foreach (var point in points.Skip(1))
            xdotool.Run("mousemove", "--window", window, Pixels(point.X), Pixels(point.Y), "sleep", "0.02");
        xdotool.Run("mouseup", "1");
    }

    private string Pixels(float units) => (units * density).ToString("0", CultureInfo.InvariantCulture);

    private void Snap(string name)
    {
        if (Environment.GetEnvironmentVariable("FELTRISE_PICTURES") is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("import", ["-window", window, Path.Combine(folder, name + ".png")]);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start);
        process?.WaitForExit(10_000);
    }
}
