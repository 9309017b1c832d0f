using System.Numerics;
using Feltrise.Engine;

namespace Feltrise.Match.Controls;

/// <summary>A marker of the call on the table: where it stands (table units) and whether it shows.</summary>
public sealed class CallMarker
{
    private Vector3 position;
    private bool shown;

    public Vector3 Position { get => position; set { position = value; Redraw.Request(); } }

    public bool IsShown { get => shown; set { shown = value; Redraw.Request(); } }

    public void Show(Vector3 at)
    {
        Position = at;
        IsShown = true;
    }
}
