using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Scenes;

/// <summary>The look of the scene overlay: the lit background with the logo, on the topmost layer.</summary>
public static class SceneCover
{
    private const float LogoWidth = 220;

    /// <summary>A fresh overlay; put one in the first scene, and copies anywhere else are harmless.</summary>
    public static Element Template()
    {
        var cover = new Element("SceneCover") { Layer = Layers.SceneFade };
        cover.Stretch();
        var group = new CanvasGroup { Alpha = 0, BlocksInput = false };
        cover.Add(group);
        cover.Add(new Backdrop().Stretch());
        cover.Add(new Logo { Size = new(LogoWidth, LogoWidth / Logo.AspectRatio) }.Pin(0.5f, 0.5f));
        cover.Add(new SceneLoadEffect(group));
        return cover;
    }
}
