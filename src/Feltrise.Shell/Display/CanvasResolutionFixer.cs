using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Display;

/// <summary>
/// On a tablet, switches a canvas to a square reference resolution, so a layout made for a tall phone keeps its size
/// on a wide screen. On a phone the canvas keeps its own.
/// </summary>
public sealed class CanvasResolutionFixer : Component
{
    /// <summary>The scaler to change; the one on the same object when none is given.</summary>
    public CanvasScaler? canvasScaler;

    public Vector2 fixedReferenceResolution = new(1024f, 1024f);

    protected override void OnCreated()
    {
        if (!DeviceChecker.IsTablet)
            return;
        var scaler = canvasScaler ?? GetComponent<CanvasScaler>();
        scaler?.ReferenceResolution = fixedReferenceResolution;
    }
}
