using System.Numerics;

namespace Feltrise.Match.Network;

/// <summary>
/// Glides a mirrored table between steps. A step applies what arrived exactly; each frame after it shows the way
/// from the table before to that one, by how far the frame is into the next step, so the rival's cue and controls
/// move at the frame rate and not in 50 Hz jumps. Each step first settles on the newest table. The
/// <paramref name="held"/> keys never glide: they move what draws its own way between steps.
/// </summary>
public sealed class SyncBlend(Action<Hashtable> apply, IReadOnlyCollection<string>? held = null)
{
    private Hashtable? from;
    private Hashtable? to;
    private bool gliding;

    public void Arrived(Hashtable table)
    {
        from = to;
        to = table;
        apply(table);
        gliding = from is not null;
    }

    public void Hold()
    {
        if (gliding && to is not null)
            apply(to);
        gliding = false;
        from = to;
    }

    /// <summary>Drops what was mirrored, so that nothing of it is shown again; the next table starts afresh.</summary>
    public void Forget()
    {
        from = to = null;
        gliding = false;
    }

    public void Show(float alpha)
    {
        if (gliding && from is not null && to is not null)
            apply(Blend(from, to, Math.Clamp(alpha, 0, 1), held));
    }

    /// <summary>
    /// The newest table with every number, vector and array of them part of the way from the one before. Flags,
    /// texts and whatever changed shape are the newest's. A rotation's x, y, z glide and its w (shown or hidden)
    /// is the newest's; the cue's angle in degrees takes the short way round.
    /// </summary>
    public static Hashtable Blend(Hashtable from, Hashtable to, float t, IReadOnlyCollection<string>? held = null)
    {
        var blended = new Hashtable();
        foreach (var (key, value) in to)
            blended[key] = held?.Contains(key) != true && from.TryGetValue(key, out var before) ? Between(key, before, value, t) : value;
        return blended;
    }

    private static object? Between(string key, object? before, object? after, float t) => (before, after) switch
    {
        (float a, float b) => a + (b - a) * t,
        (Vector2 a, Vector2 b) => Vector2.Lerp(a, b, t),
        (Vector3 a, Vector3 b) => Vector3.Lerp(a, b, t),
        (float[] a, float[] b) when a.Length == b.Length => a.Select((x, i) => x + (b[i] - x) * t).ToArray(),
        (Vector2[] a, Vector2[] b) when a.Length == b.Length => a.Select((x, i) => Vector2.Lerp(x, b[i], t)).ToArray(),
        (Vector3[] a, Vector3[] b) when a.Length == b.Length && key == CueKey => Cue(a, b, t),
        (Vector3[] a, Vector3[] b) when a.Length == b.Length => a.Select((x, i) => Vector3.Lerp(x, b[i], t)).ToArray(),
        (Quaternion[] a, Quaternion[] b) when a.Length == b.Length => a.Select((x, i) => Marker(x, b[i], t)).ToArray(),
        _ => after,
    };

    private const string CueKey = "cue";

    /// <summary>[0] and [3] are places; [1] holds the angle in degrees in z; [2] whether it shows, which does not glide.</summary>
    private static Vector3[] Cue(Vector3[] a, Vector3[] b, float t)
    {
        var blended = b.ToArray();
        if (b.Length < 4)
            return blended;
        blended[0] = Vector3.Lerp(a[0], b[0], t);
        blended[1] = b[1] with { Z = Degrees(a[1].Z, b[1].Z, t) };
        blended[3] = Vector3.Lerp(a[3], b[3], t);
        return blended;
    }

    private static float Degrees(float a, float b, float t)
    {
        var turn = ((b - a) % 360 + 540) % 360 - 180;
        return ((a + turn * t) % 360 + 360) % 360;
    }

    private static Quaternion Marker(Quaternion a, Quaternion b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, b.W);
}
