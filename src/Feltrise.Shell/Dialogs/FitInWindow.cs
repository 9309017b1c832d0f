using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// Keeps an element at its design size, or scaled down evenly to fit the window less a margin on each side, so that
/// a picture keeps its shape in a small window.
/// </summary>
internal sealed class FitInWindow(Vector2 design, float margin) : Component
{
    protected override void OnFrame()
    {
        if (SceneObject is not Element element)
            return;
        var scale = Math.Min(1, Math.Min((UiRoot.Width - 2 * margin) / design.X, (UiRoot.Height - 2 * margin) / design.Y));
        var size = design * Math.Max(0.1f, scale);
        if (Vector2.Distance(element.Size, size) > 0.5f)
            element.Size = size;
    }
}
