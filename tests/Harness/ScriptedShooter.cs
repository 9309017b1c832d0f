using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Tables;

namespace Feltrise.Harness;

/// <summary>
/// Plays shots as a person would, through the real controls: it picks a shot, turns the cue by dragging round the
/// cue ball, checks where the cue now points and drags again until it is on the line, then pulls the power bar
/// and lets go. In 8-ball it aims only at the balls the rules let it hit, and where shots are called it taps the ball
/// and the pocket and confirms first, or declares a safety. It reads the table only to choose its shot and to see
/// where the cue points; it never moves a ball.
/// </summary>
public sealed partial class ScriptedShooter(TableBehaviour table, CueBehaviour cue, Camera camera, PowerControl power, Action frame,
    EightBallGB? eightBall = null, EightballCallshotControl? call = null, DirectionControl? direction = null)
{
    // The aim is good enough once the cue points within this of the chosen line.
    private const float AimTolerance = 0.02f * MathF.PI / 180;
    private const int MaxAimDrags = 12;

    public static ScriptedShooter For(MatchTable match, Action frame) =>
        new(match.Table, match.Cue, match.Camera, match.Controls.Power, frame, direction: match.Controls.Direction);

    /// <summary>The shooter of the match in the active scene, or none when no table is there.</summary>
    public static ScriptedShooter? InActiveScene(Action frame)
    {
        var roots = SceneManager.ActiveScene.Roots;
        var found = roots.SelectMany(r => r.SelfAndDescendants());
        var cue = found.SelectMany(o => o.GetComponents<CueBehaviour>()).FirstOrDefault();
        var power = found.OfType<PowerControl>().FirstOrDefault();
        var eightBall = found.SelectMany(o => o.GetComponents<EightBallGB>()).FirstOrDefault();
        var call = found.OfType<EightballCallshotControl>().FirstOrDefault();
        var direction = found.OfType<DirectionControl>().FirstOrDefault();
        return TableBehaviour.Instance is { IsDestroyed: false } table && cue is not null && power is not null && Camera.Main is { } camera
            ? new ScriptedShooter(table, cue, camera, power, frame, eightBall, call, direction)
            : null;
    }

    /// <summary>Whether the controls take a shot now: the cue is shown and the power bar is on, or the call is asked for.</summary>
    public bool CanShoot => cue.IsShown && ((power.IsInteractable && !power.IsStroking) || IsCalling);

    private bool IsCalling => call is { IsOpen: true };

    /// <summary>The balls the rules let the shooter hit first; every ball but the cue ball outside 8-ball.</summary>
    private IReadOnlyList<BallBehaviour> LegalTargets() =>
        eightBall is null ? [] : [.. eightBall._RuleSet.GetValidBalls()];

    /// <summary>Chooses a shot, calls it when asked, aims and strikes; false when no shot could be taken.</summary>
    public bool PlayShot()
    {
        if (!CanShoot)
            return false;
        var shot = ShotPicker.Pick(table, LegalTargets());
        if (IsCalling && !Call(shot))
            return false;
        if (!AimAlong(shot.Direction))
            return false;
        Strike(shot.Fill);
        return true;
    }

    /// <summary>
    /// A safety: declared on the call panel where shots are called, then a soft hit on the nearest legal ball, so that
    /// it reaches a cushion without potting.
    /// </summary>
    public bool PlaySafety() => PlayPlainHit(0.35f, declareSafety: true);

    /// <summary>A touch on the nearest legal ball, too soft to send it to a cushion: a foul, on the break too.</summary>
    public bool PlayTouch() => PlayPlainHit(0.03f, declareSafety: false);

    private bool PlayPlainHit(float fill, bool declareSafety)
    {
        if (!CanShoot)
            return false;
        if (IsCalling && declareSafety)
        {
            ClickOn(call!._ButtonSafety);
            if (IsCalling)
                return false;
        }
        var shot = ShotPicker.Nearest(table, LegalTargets());
        if (IsCalling && !Call(shot))
            return false;
        if (!AimAlong(shot.Direction))
            return false;
        Strike(fill);
        return true;
    }

    /// <summary>
    /// Ball in hand: drags the cue ball by its handle to <paramref name="spot"/> (world units); false when it did not
    /// follow, as when the rules allow it only behind the head string.
    /// </summary>
    public bool PlaceCueBall(Vector2 spot)
    {
        var ball = table.CueBall!;
        var from = camera.WorldToScreen(new Vector2(ball.Position.X, ball.Position.Y));
        Drag(from, camera.WorldToScreen(spot), steps: 12);
        return Vector2.Distance(new Vector2(ball.Position.X, ball.Position.Y), spot) < 0.05f;
    }

    /// <summary>Taps the shot's ball and pocket on the table and confirms; false when the call would not take.</summary>
    private bool Call(ShotPicker.Shot shot)
    {
        if (shot.Ball is { } ball && call!._ValidBalls.Count > 1)
            Click(camera.WorldToScreen(new Vector2(ball.Position.X, ball.Position.Y)));
        if (shot.Pocket is { } pocket)
            Click(camera.WorldToScreen(pocket.Position));
        if (!call!._ButtonConfirm.Interactable)
            return false;
        ClickOn(call._ButtonConfirm);
        return !IsCalling && power.IsInteractable;
    }

    private void ClickOn(Element element)
    {
        UiRoot.Layout();
        Click(new Vector2(element.Bounds.MidX, element.Bounds.MidY));
    }

    private void Click(Vector2 at)
    {
        UiInput.PointerMove(at);
        UiInput.PointerDown(at);
        frame();
        UiInput.PointerUp(at);
        frame();
    }

    /// <summary>Turns the cue to <paramref name="direction"/> (world, unit) with drags of the coarse aim.</summary>
    public bool AimAlong(Vector2 direction)
    {
        for (var i = 0; i < MaxAimDrags; i++)
        {
            var error = SignedAngle(cue.Forward, direction);
            if (MathF.Abs(error) <= AimTolerance)
                return true;
            // The cue follows the finger at half the angle it sweeps round the ball.
            SweepRoundCueBall(2 * error);
        }
        return MathF.Abs(SignedAngle(cue.Forward, direction)) <= AimTolerance * 10;
    }

    /// <summary>Pulls the power bar to <paramref name="fill"/> (0 to 1) and lets go.</summary>
    public void Strike(float fill)
    {
        var pull = PowerPull(fill);
        Drag(pull[0], pull[^1], steps: pull.Length - 1);
    }

    /// <summary>The points, in interface units, of a pull of the power bar to <paramref name="fill"/> (0 to 1).</summary>
    public Vector2[] PowerPull(float fill)
    {
        UiRoot.Layout();
        var box = power.Bounds;
        fill = Math.Clamp(fill, 0.02f, 1);
        // A full pull ends past the bar, where the bar reads exactly full whatever the rounding of its bounds.
        var reach = fill < 1 ? fill : 1.1f;
        var (from, to) = power.Vertical
            ? (new Vector2(box.MidX, box.Top + 1), new Vector2(box.MidX, box.Top + box.Height * reach))
            : (new Vector2(box.Left + 1, box.MidY), new Vector2(box.Left + box.Width * reach, box.MidY));
        return [.. Enumerable.Range(0, 13).Select(i => Vector2.Lerp(from, to, i / 12f))];
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> a frame at a time, releases.</summary>
    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        UiInput.PointerMove(from);
        UiInput.PointerDown(from);
        frame();
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            frame();
        }
        UiInput.PointerUp(to);
        frame();
    }

    /// <summary>
    /// A drag on an arc round the cue ball, <paramref name="radians"/> of the world's angle, in steps of a few
    /// degrees. It starts with a short move straight out from the ball, which turns nothing, so that the drag is
    /// under way before the arc begins.
    /// </summary>
    private void SweepRoundCueBall(float radians)
    {
        var pivot = cue.Pivot;
        var (reach, windUp) = ArcRadii(pivot);
        var start = MathF.Atan2(-pivot.Y, -pivot.X);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(radians) / (5 * MathF.PI / 180)));
        Vector2 At(float angle, float distance) => camera.WorldToScreen(pivot + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));

        var first = At(start, reach);
        UiInput.PointerMove(first);
        UiInput.PointerDown(first);
        frame();
        UiInput.PointerMove(At(start, reach + windUp));
        frame();
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(At(start + radians * i / steps, reach + windUp));
            frame();
        }
        UiInput.PointerUp(At(start + radians, reach + windUp));
        frame();
    }

    /// <summary>
    /// How far out from the cue ball a drag round it presses, and how much further its first move goes (enough to
    /// start a drag): as far out as the whole circle stays over the table's view, so that a pixel is a small angle.
    /// </summary>
    private (float Reach, float WindUp) ArcRadii(Vector2 pivot)
    {
        var (min, max) = table.Geometry.Outer;
        var room = MathF.Min(MathF.Min(pivot.X - min.X, max.X - pivot.X), MathF.Min(pivot.Y - min.Y, max.Y - pivot.Y));
        var windUp = 2 * UiInput.DragThreshold / camera.Zoom;
        return (Math.Clamp(room - windUp - 0.1f, 1, 6), windUp);
    }

    private static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
}
