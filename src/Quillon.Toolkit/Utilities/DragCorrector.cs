using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;

namespace Quillon.Utilities;

/// <summary>
/// Scales the distance a press must travel before it becomes a drag to the screen's density, once, at start.
/// The interface's input routing is one for the whole window, so that is where the threshold goes.
/// </summary>
public class DragCorrector : Component
{
    /// <summary>Drag threshold in pixels at the reference density.</summary>
    public int _baseTH { get; set; } = 6;

    /// <summary>Reference density, pixels per inch.</summary>
    public int _basePPI { get; set; } = 210;

    /// <summary>The threshold that was applied, in pixels.</summary>
    public int _dragTH { get; private set; }

    protected override void OnStarted()
    {
        _dragTH = (int)ScreenInfo.Current.Dpi * _baseTH / _basePPI;
        // The input routing measures in interface units.
        UiInput.DragThreshold = _dragTH / UiRoot.Density;
    }
}
