using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Controls;

namespace Feltrise.Harness;

// The exact aim: a shot that must come out the same to the last bit, as a break whose end was foreseen. Drags alone
// turn the cue by what the pointer swept, so the last drag is planned with the direction control's own maths (the
// same view, the same sweep, the same turn, in the same order of pointer events) and goes only where that maths
// lands the cue on the very angle asked for.
public sealed partial class ScriptedShooter
{
    private const int ExactAttempts = 6;

    // Pointer positions tried around the planned end of the last drag: so many representable steps each way.
    private const int LatticeReach = 24;

    /// <summary>The cue's angle, in radians as the cue holds it (clockwise on screen, from +x).</summary>
    public float CueRotation => cue.SceneObject.Rotation;

    /// <summary>
    /// The shot the controls have built, in figures that read back to the same floats: "direction X Y effect X Y
    /// power P"; "none" before a shot record exists.
    /// </summary>
    public string Shot => power._Shot?.Value is { } shot
        ? string.Create(CultureInfo.InvariantCulture,
            $"direction {shot.Direction.X:R} {shot.Direction.Y:R} effect {shot.Effect.X:R} {shot.Effect.Y:R} power {shot.Power:R}")
        : "none";

    /// <summary>
    /// Turns the cue to exactly <paramref name="rotation"/> through drags of the coarse aim; false when it could not.
    /// The shot's direction is then the cue's, bit for bit.
    /// </summary>
    public bool AimExactly(float rotation)
    {
        var control = direction ?? throw new InvalidOperationException("no direction control to aim with");
        var (sin, cos) = MathF.SinCos(rotation);
        if (!AimAlong(new Vector2(cos, sin)))
            return false;
        for (var attempt = 0; attempt < ExactAttempts && CueRotation != rotation; attempt++)
        {
            // Each attempt detours by a different arc, so that one whose end falls badly is not tried twice.
            var detour = (30 + 7 * attempt) * MathF.PI / 180 * (attempt % 2 == 0 ? 1 : -1);
            if (PlanLastDrag(control, rotation, detour) is { } path)
                Follow(path);
        }
        return CueRotation == rotation;
    }

    /// <summary>
    /// A drag round the cue ball that ends with the cue on <paramref name="rotation"/>: a press, a short move straight
    /// out that starts the drag, an arc of <paramref name="detour"/>, and an end point found among the pointer
    /// positions near where the arc back should stop. None when no position near there lands exactly.
    /// </summary>
    private Vector2[]? PlanLastDrag(DirectionControl control, float rotation, float detour)
    {
        var pivot = cue.Pivot;
        var (reach, windUp) = ArcRadii(pivot);
        var start = MathF.Atan2(-pivot.Y, -pivot.X);
        Vector2 At(float angle, float distance) => camera.WorldToScreen(pivot + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        var press = At(start, reach);
        var wound = At(start, reach + windUp);
        var away = At(start + detour, reach + windUp);
        // Where the drag back would stop if the maths had no rounding: the cue follows at half the sweep.
        var back = start + detour;
        for (var refine = 0; refine < 3; refine++)
        {
            var landed = Landing(control, [press, wound, away, At(back, reach + windUp)]);
            if (landed is not { } turned)
                return null;
            back += 2 * SignedTurn(turned, rotation);
        }
        var centre = At(back, reach + windUp);
        for (var ring = 0; ring <= LatticeReach; ring++)
            for (var i = -ring; i <= ring; i++)
                for (var j = -ring; j <= ring; j++)
                {
                    if (Math.Max(Math.Abs(i), Math.Abs(j)) != ring)
                        continue;
                    var end = new Vector2(Step(centre.X, i), Step(centre.Y, j));
                    if (Landing(control, [press, wound, away, end]) == rotation)
                        return [press, wound, away, end];
                }
        return null;
    }

    /// <summary>
    /// Where the cue ends after a drag through <paramref name="path"/> (pressed at the first point, released at the
    /// last), worked out as the direction control works it: each move turns the cue by half the angle swept round
    /// the pivot since the last move, and the release moves once more to where it already is.
    /// </summary>
    private float? Landing(DirectionControl control, Vector2[] path)
    {
        if (Vector2.Distance(path[0], path[1]) < UiInput.DragThreshold)
            return null;
        var rotation = CueRotation;
        var pivot = cue.Pivot;
        var moves = path.Append(path[^1]).ToArray();
        for (var i = 1; i < moves.Length; i++)
        {
            if (control.View.ScreenToWorld(moves[i - 1]) is not { } from || control.View.ScreenToWorld(moves[i]) is not { } to)
                return null;
            rotation = Angles.Normalize(rotation + Angles.Swept(pivot, from, to) * DirectionControl.Factor);
        }
        return rotation;
    }

    /// <summary>Presses at the first point, moves through the rest a frame at a time, releases at the last.</summary>
    private void Follow(Vector2[] path)
    {
        UiInput.PointerMove(path[0]);
        UiInput.PointerDown(path[0]);
        frame();
        foreach (var point in path.Skip(1))
        {
            UiInput.PointerMove(point);
            frame();
        }
        UiInput.PointerUp(path[^1]);
        frame();
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, −π to π.</summary>
    private static float SignedTurn(float from, float to)
    {
        var turn = to - from;
        return turn > MathF.PI ? turn - 2 * MathF.PI : turn < -MathF.PI ? turn + 2 * MathF.PI : turn;
    }

    /// <summary><paramref name="value"/> moved by <paramref name="steps"/> representable floats.</summary>
    private static float Step(float value, int steps)
    {
        for (; steps > 0; steps--)
            value = MathF.BitIncrement(value);
        for (; steps < 0; steps++)
            value = MathF.BitDecrement(value);
        return value;
    }
}
