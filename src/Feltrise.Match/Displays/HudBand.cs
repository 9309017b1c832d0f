using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Match.Controls;

namespace Feltrise.Match.Displays;

/// <summary>Keeps the table and its controls clear of a head-up display's band as the window changes shape.</summary>
public sealed class HudBand(ShotControlsView controls, Func<float> band) : Component
{
    protected override void OnEnabled()
    {
        UiRoot.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => UiRoot.Resized -= Fit;

    private void Fit()
    {
        var height = band();
        if (controls.TopInset == height)
            return;
        controls.TopInset = height;
        controls.Invalidate();
    }
}
