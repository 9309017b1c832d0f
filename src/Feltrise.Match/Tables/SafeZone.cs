using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Match.Tables;

/// <summary>
/// Lines a hair inside the cushion noses, normally off. Switched on for one physics step, they push any resting ball
/// that touches a cushion just clear of it, so the next shot never starts from a ball pressed into the rubber.
/// </summary>
public sealed class SafeZone
{
    /// <summary>How far inside the noses the lines run.</summary>
    public const float Distance = 0.02f;

    private readonly List<EdgeCollider> lines = [];
    private bool requested;
    private bool live;

    public SafeZone(PhysicsWorld world, TableGeometry geometry)
    {
        foreach (var (start, end) in geometry.Rails())
        {
            var along = Vector2.Normalize(end - start);
            // The cloth lies to the right of the clockwise walk (y down): the walk turned clockwise.
            var inward = new Vector2(-along.Y, along.X);
            lines.Add(world.Add(new EdgeCollider([start + inward * Distance, end + inward * Distance]) { Enabled = false }));
        }
    }

    public bool IsOn => lines.Count > 0 && lines[0].Enabled;

    public void Pulse() => requested = true;

    internal void BeforeStep()
    {
        if (!requested)
            return;
        requested = false;
        live = true;
        Switch(true);
    }

    internal void AfterStep()
    {
        if (!live)
            return;
        live = false;
        Switch(false);
    }

    private void Switch(bool on)
    {
        foreach (var line in lines)
            line.Enabled = on;
    }
}
