using System.Globalization;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Display;

/// <summary>
/// A frame-time readout for development builds, in green along the top of the screen: the smoothed frame time, the
/// frame rate it makes, the screen's resolution and the main camera's aspect. One per process, off until
/// <see cref="Init"/>. It follows the frames that run and never asks for one, so an idle window stays idle.
/// </summary>
public sealed class FPSDisplay : Component
{
    private static FPSDisplay? instance;

    /// <summary>The frame time in seconds, smoothed over about ten frames.</summary>
    public float deltaTime;

    /// <summary>The display, made (switched off, in the active scene) when there is none.</summary>
    public static FPSDisplay Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            var display = new FPSDisplay();
            SceneManager.ActiveScene.Add(new FpsStrip("@FPSDisplay") { display });
            return instance = display;
        }
    }

    /// <summary>What the strip shows.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms {1:0.} fps {2} pixels {3}",
        deltaTime * 1000f, 1f / deltaTime, $"{Screen.Width} x {Screen.Height}", MainAspect());

    /// <summary>Keeps the display across scene loads and switches it on.</summary>
    public void Init()
    {
        SceneManager.DontDestroyOnLoad(SceneObject);
        Enabled = true;
    }

    protected override void OnCreated() => Enabled = false;

    protected override void OnEnabled()
    {
        FrameLoop.LateFrame += Sample;
        Redraw.Request();
    }

    protected override void OnDisabled()
    {
        FrameLoop.LateFrame -= Sample;
        Redraw.Request();
    }

    private void Sample() => deltaTime += (Clock.DeltaTime - deltaTime) * 0.1f;

    /// <summary>Width over height of the main camera's view; of the window when there is no camera.</summary>
    private static float MainAspect()
    {
        var view = Camera.Main?.EffectiveViewport ?? new SkiaSharp.SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        return view.Width / view.Height;
    }
}
