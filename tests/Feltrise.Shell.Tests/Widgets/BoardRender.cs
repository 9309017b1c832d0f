using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Widgets;

/// <summary>Lays a tree out in a window of a given size and draws it on a CPU surface.</summary>
public static class BoardRender
{
    public static Element Show(Element tree, int width, int height)
    {
        UiRoot.Resize(width, height, 1);
        SceneManager.ActiveScene.Add(tree);
        UiRoot.Layout();
        return tree;
    }

    public static SKImage Draw(int width, int height, float density = 1)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * density), (int)(height * density)));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(density);
        UiRoot.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
