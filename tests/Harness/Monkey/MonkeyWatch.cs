using System.Diagnostics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;

namespace Feltrise.Harness.Monkey;

/// <summary>
/// What the monkey keeps an eye on: the busy overlay never stays up longer than a request may take, and every
/// screen it reaches lets a player out with Escape or a visible close, back or OK within a few steps.
/// </summary>
public sealed class MonkeyWatch(HeadlessDevice device)
{
    /// <summary>A request gives up after 20 s; the overlay may outlast it by the error's own fade.</summary>
    public const double LongestBusySeconds = 25;

    private const int WayOutSteps = 4;

    private readonly List<string> findings = [];
    private double? busySince;
    private Stopwatch? busyReal;

    public IReadOnlyList<string> Findings => findings;

    /// <summary>The longest the busy overlay stayed up, in seconds of test time.</summary>
    public double LongestBusy { get; private set; }

    public int WayOutChecks { get; private set; }

    public void Look()
    {
        if (!OnScreen.Busy())
        {
            busySince = null;
            busyReal = null;
            return;
        }
        // A request gives up on the real clock; the overlay's own waits run on the test clock: stuck is both.
        busySince ??= device.Seconds;
        busyReal ??= Stopwatch.StartNew();
        var up = device.Seconds - busySince.Value;
        LongestBusy = Math.Max(LongestBusy, Math.Min(up, busyReal.Elapsed.TotalSeconds));
        if (up > LongestBusySeconds && busyReal.Elapsed.TotalSeconds > LongestBusySeconds)
        {
            findings.Add($"the busy overlay stayed up {up:0} s over: {Texts()}");
            busySince = null;
            busyReal = null;
        }
    }

    /// <summary>Tries the ways out a player would, one per step, until the screen is another one.</summary>
    public void CheckWayOut()
    {
        // Let what is moving settle, so that a change is the way out's doing.
        device.Wait(1);
        if (OnScreen.Busy() || OnScreen.AtBottom() || device.HasQuit)
            return;
        WayOutChecks++;
        if (Retries())
            return;
        var before = OnScreen.Signature();
        for (var step = 0; step < WayOutSteps; step++)
        {
            TryWayOut(step);
            device.Wait(1.5);
            if (OnScreen.Signature() != before)
                return;
        }
        findings.Add($"no way out of: {Texts()}");
    }

    /// <summary>
    /// The retry dialog's answer is its way on even while the server stays out of reach: the request runs again, and
    /// its failure brings a new dialog in place of the old one. Start-up's dialog has no other answer.
    /// </summary>
    private bool Retries()
    {
        var retry = Feltrise.Engine.Localisation.Texts.Get(DialogTerms.Connection.Option(0));
        if (ScreenReader.VisibleLabels().LastOrDefault(label => label.Shown.Text == retry) is not { } answer)
            return false;
        var dialog = answer.FindAncestor<DialogOverlay>();
        device.TapAt(ScreenReader.CentreOf(answer));
        device.Wait(1.5);
        return dialog is null || dialog.IsDestroyed;
    }

    private void TryWayOut(int step)
    {
        var exit = step % 2 == 0 ? null : ScreenReader.VisibleIcons("Close", Icon.Close).LastOrDefault()
            ?? ScreenReader.VisibleIcons("Back", Icon.Back).LastOrDefault()
            ?? ScreenReader.VisibleLabels().LastOrDefault(label => label.Shown.Text == "OK");
        if (exit is null)
            device.Press(Key.Escape);
        else
            device.TapAt(ScreenReader.CentreOf(exit));
    }

    // What was on screen, in words and in a picture beside the device's temporary files.
    private string Texts()
    {
        var picture = Path.Combine(Path.GetTempPath(), "feltrise-monkey", $"finding-{Guid.NewGuid():N}.png");
        device.Save(picture);
        var trees = string.Join(", ", UiRoot.Roots().Where(root => root.ActiveInHierarchy)
            .Select(root => $"{root.Name} [{string.Join(" ", root.SelfAndDescendants().OfType<Element>().Skip(1).Take(12).Select(e => e.Name))}]"));
        var closes = string.Join(", ", UiRoot.Roots().SelectMany(root => root.SelfAndDescendants().OfType<Element>()).Where(e => e.Name == "Close")
            .Select(e => $"{e.Bounds} a={e.EffectiveAlpha} on={e.ActiveInHierarchy} takes={ScreenReader.Takes(e, ScreenReader.CentreOf(e))} hit={UiInput.HitTest(ScreenReader.CentreOf(e))?.Name}"));
        return $"{string.Join(" | ", device.Texts().Take(30))} (trees: {trees}; closes: {closes}; picture: {picture})";
    }
}
